/*
 * Tests scene loading and the loading screen, whose Show gives out handles that each keep the
 * screen up until disposed. Tests spawn a screen, move the engine by frames or seconds, and check
 * the node's state or the summary sent through Hidden when the last handle goes. The load test
 * registers a scene that cannot be installed and follows the error to the returned task.
 */
using Quarrin.Startup.Loading;

namespace Quarrin.Tests.Game;

public sealed class LoadingTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly RecordingAnalytics _analytics = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ALoadThatFailsFailsTheStepThatAwaitsIt()
    {
        Scenes.Register("Broken", () => [new Node("Context").With(new SceneContext(), new Throwing())]);

        var load = new LoadingTechService(_analytics).LoadScene("Broken", null);
        _engine.Step(3);

        Assert.IsType<InvalidOperationException>(load.Exception?.InnerException);
        // The finish event is sent even though the load failed, so it does not mean success.
        Assert.Equal(["load_start", "load_finish"], _analytics.Events.Select(sent => sent.Name));
        _engine.TakeErrors();
    }

    [Fact]
    public void AHandleReleasesTheScreenOnceHoweverOftenItIsDisposed()
    {
        var screen = _engine.Spawn(new Node("Screen").With(new LoadingScreen())).Require<LoadingScreen>();
        var first = screen.Show();
        var second = screen.Show();

        first.Dispose();
        // If the second Dispose counted as well, it would use up the other handle's hold and the
        // screen would go too early.
        first.Dispose();

        Assert.True(screen.Node.ActiveSelf);
        second.Dispose();
        Assert.False(screen.Node.ActiveSelf);
    }

    [Fact]
    public void AScreenThatGoesTellsWhatItsBarShowedFrameByFrameAndForHowLong()
    {
        var screen = _engine.Spawn(new Node("Screen").With(new LoadingScreen())).Require<LoadingScreen>();
        List<LoadingShowing> showings = [];
        // Hidden is static and outlives this screen, so the subscription must end with the test.
        using var watching = LoadingScreen.Hidden.Subscribe(showings.Add);

        var outer = screen.Show();
        outer.Progress = 0.2f;
        _engine.Step();
        // A value that the same frame overwrites is never drawn, nor is one set as the screen goes.
        outer.Progress = 0.9f;
        outer.Progress = 0.4f;
        var inner = screen.Show();
        _engine.Step(2);
        inner.Progress = 0.8f;
        inner.Dispose();
        _engine.Step();
        outer.Progress = 1;
        outer.Dispose();
        // Up and gone within one frame: nobody saw it.
        screen.Show().Dispose();

        Assert.Equal(2, showings.Count);
        Assert.Equal(["Screen", "Screen"], showings.Select(showing => showing.Screen));
        Assert.Equal([0.2f, 0.4f, 0.8f], showings[0].Progress);
        // The 0.2 is drawn for one frame, 0.4 for two and 0.8 for one after the inner handle has
        // gone, which makes four frames. A value that stays the same is listed once, so there are
        // three entries.
        Assert.Equal(4, showings[0].Frames);
        Assert.Equal(4 * TestEngine.FrameTime, showings[0].Time);
        Assert.Empty(showings[1].Progress);
        Assert.Equal(0, showings[1].Frames);
    }

    [Fact]
    public void ASwitchScreenTakesThePointerAtOnceAndShowsItselfOnlyLater()
    {
        var picture = new Node("Picture");
        var screen = _engine
            .Spawn(new Node("Screen", picture).With(new LoadingScreen { picture = picture, showDelay = 0.5f }))
            .Require<LoadingScreen>();

        using var loading = screen.Show();
        _engine.Play(0.2);
        // Read now, because the next Play changes it. At 0.2 seconds the 0.5 delay is still
        // running, and at 0.7 it is over.
        var shownEarly = picture.ActiveInHierarchy;
        _engine.Play(0.5);

        Assert.True(screen.Node.ActiveSelf);
        Assert.False(shownEarly);
        Assert.True(picture.ActiveInHierarchy);
    }

    private sealed class Throwing : InstallerComponent
    {
        public override void InstallBindings() => throw new InvalidOperationException("This scene cannot be installed.");
    }
}
