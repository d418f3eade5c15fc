/*
 * Tests how many particles an effect emits and when they end, and that running animations allocate
 * no memory. Each test builds its own engine and moves time in fixed amounts, so the expected
 * counts follow from rates, bursts and lifetimes.
 */
using Tolvek.Engine.Animation;

namespace Quarrin.Tests.Engine;

public sealed class ParticleEffectTests
{
    /// <summary>
    /// Ten particles at 10 per second, plus bursts of 5 and 3, make 18. After 2 seconds all are
    /// alive, as they last 3; by 4.1 the last, born at about 1 second, is gone.
    /// </summary>
    [Fact]
    public void AnEffectEmitsForItsDurationAndPlaysItsChildren()
    {
        using var engine = new TestEngine();
        var child = new ParticleEffect
        {
            PlayOnEnable = false,
            Duration = 1.01f,
            RateOverTime = 10,
            Bursts = [new(0, 5), new(0.5f, 3)],
            Lifetime = 3,
        };
        var root = new ParticleEffect { PlayOnEnable = false };
        engine.Spawn(new Node("Root", new Node("Dust") { LocalPosition = new(100, 0, 0) }.With(child)).With(root));
        var entered = 0;
        child.Trigger = position => position.Y > 1;
        child.TriggerEntered += count => entered += count;

        root.Play();
        engine.Play(2);
        Assert.Equal(18, child.Particles.Length);
        Assert.InRange(child.Particles[0].Position.X, 99, 101);
        engine.Play(2.1);
        Assert.Equal((false, 18), (child.IsPlaying, entered));

        child.StartColor = Color.Black;
        // Simulate starts afresh: the first burst of 5 and two particles from 10 × 0.25 = 2.5 make
        // 7.
        root.Simulate(0.25f);
        Assert.Equal(7, child.Particles.Length);
        Assert.Equal(Color.Black, child.Particles[0].Color);
    }

    [Fact]
    public void RunningAnimationsAllocateNothing()
    {
        using var engine = new TestEngine();
        var node = new Node("Busy");
        var timeline = new TimelineAsset(
            new AnimationTrack().Play(0, Clips.Spin(node), 100),
            new ActivationTrack(node).During(0, 100)
        );
        engine.Spawn(
            node.With(
                new Animator(Clips.Pulse(node), Clips.Idle()).Switch("IsOn", "Pulse", "Idle"),
                new TimelineDirector(timeline) { PlayOnEnable = true },
                new ParticleEffect
                {
                    Loop = true,
                    RateOverTime = 20,
                    ColorOverLifetime = new(Color.White, Color.Clear),
                }
            )
        );
        // Lets buffers grow to their working size and first-time work finish before the measuring
        // starts.
        engine.Play(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Play(1);
        // The second reading is taken before Assert.Equal runs, so the assertion's own memory is
        // not counted. Only this thread's allocations are seen.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
