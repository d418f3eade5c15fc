/*
 * Checks that the music follows the current region when its bank loads late, and stops when its
 * provider is destroyed. Region and change event live in locals of the test, reached by the
 * service through proxies that answer calls by member name. MoveTo changes the region and raises
 * the event; After performs an action, lets the engine play on and returns the names of the clips
 * still sounding.
 */
using System.Reflection;
using Quarrin.Audio;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Audio;
using Tolvek.Audio.Components;
using Tolvek.Audio.Data;
using Tolvek.Engine.Audio;

namespace Quarrin.Tests.Game;

public sealed class MainMusicTests
{
    [Fact]
    public void OnlyTheCurrentRegionsPiecePlaysAndItEndsWithItsProvider()
    {
        var (region, changed) = ("baltimore", (Action?)null);
        // Whatever is neither the getter nor the subscription lands in the last arm, which expects
        // a handler as its first argument, so another member used on this interface needs an arm
        // of its own.
        var regions = Answering.For<IRegions>(
            (member, arguments) =>
                member switch
                {
                    "get_CurrentRegion" => Answering.For<IRegionModel>((_, _) => region),
                    "add_CurrentRegionChanged" => changed += (Action)arguments[0]!,
                    _ => changed -= (Action)arguments[0]!,
                }
        );
        using var engine = new TestEngine(container => container.BindInstance(Answering.For<IGlimraQuarrin>((_, _) => regions)));
        var root = engine.Spawn(new AudioRoot { audioMixer = new() }).Node;
        var provider = engine.Spawn(
            new MainMusicProvider { regionMusicData = [new("baltimore", "Waltz"), new("new_york", "Swing")] }
        );

        // The bank comes late, so both regions have had to wait for it.
        new MusicService().StartMusic();
        // A second start must not double the music: the arrays below would then hold a name twice.
        new MusicService().StartMusic();
        Assert.Empty(After(() => MoveTo("new_york")));
        Assert.Equal(["Swing"], After(() => Array.ForEach(["Waltz", "Swing"], Load)));
        Assert.Equal(["Waltz"], After(() => MoveTo("baltimore")));
        Assert.Empty(After(provider.Node.Destroy));
        // The delegate becomes null only once every handler added to it has been removed.
        Assert.Null(changed);

        void MoveTo(string id)
        {
            region = id;
            changed!();
        }

        string[] After(Action action)
        {
            action();
            engine.Play(1.5);
            return
            [
                .. root.GetAllInChildren<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name),
            ];
        }
    }

    private static void Load(string name)
    {
        var piece = new SfxContainer(name) { AudioClip = new(name, 100, 1, () => []) };
        AudioModule.LoadSoundBank(
            new(
                name,
                new ContainersWorkUnit(name, piece),
                new ParametersWorkUnit(name, new EventAudioParameter(name).AddPlayEventAction(new(piece)))
            )
        );
    }

    /// <summary>
    /// Must stay unsealed and keep a parameterless constructor, because DispatchProxy derives the
    /// proxy type from it at run time.
    /// </summary>
    public class Answering : DispatchProxy
    {
        private Func<string, object?[], object?> _answer = null!;

        public static T For<T>(Func<string, object?[], object?> answer)
            where T : class
        {
            // Create takes no constructor arguments, so the answer is set afterwards, before the
            // proxy is handed out.
            var proxy = Create<T, Answering>();
            ((Answering)(object)proxy)._answer = answer;
            return proxy;
        }

        protected override object? Invoke(MethodInfo? method, object?[]? arguments) => _answer(method!.Name, arguments ?? []);
    }
}
