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
        first.Dispose();

        Assert.True(screen.Node.ActiveSelf);
        second.Dispose();
        Assert.False(screen.Node.ActiveSelf);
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
