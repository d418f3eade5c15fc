using Quarrin.DrawMapIconsFeature;
using Quarrin.UI.Back;
using Quarrin.UI.Providers.Interfaces;
using Quarrin.UiLibrary;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Ui;

namespace Quarrin.Tests.Game;

/// <summary>The UI lock and the back key's availability.</summary>
public sealed class ViewServicesTests : IDisposable
{
    private readonly Window _window = new();
    private readonly IWindowState _windows;
    private readonly IViewStateMachine _states = Replying.Create<IViewStateMachine>(("IsLoading", false));
    private readonly TestEngine _engine;

    /// <summary>
    /// The engine is built here because its binding lambda uses instance fields, which a field
    /// initializer may not do. The bound instances are the ones the tests hold, so Replying.Set
    /// changes what the service reads.
    /// </summary>
    public ViewServicesTests()
    {
        _windows = Replying.Create<IWindowState>(("LastWindow", null));
        _engine = new(container =>
        {
            container.BindInstance(_windows);
            container.BindInstance(_states);
        });
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheUiStaysLockedAndTheIconsHiddenUntilTheLastLockGoes()
    {
        var library = Replying.Create<IUiLibrary>();
        var icons = Replying.Create<IDrawMapIconsFeature>();
        var feature = new LockUiFeature(library, icons);

        var first = feature.Lock();
        var second = feature.Lock();
        first.Dispose();
        // Has to be read between the two Dispose calls, since the second one flips both values.
        var whileOneIsHeld = (Replying.Kept(library, "UiLocked"), Replying.Kept(icons, "IsMapIconsEnabled"));
        second.Dispose();

        Assert.Equal((true, false), whileOneIsHeld);
        Assert.Equal((false, true), (Replying.Kept(library, "UiLocked"), Replying.Kept(icons, "IsMapIconsEnabled")));
    }

    [Fact]
    public void BackIsAvailableOnlyOverAWindowThatIsNotSwitchingAndNotLocked()
    {
        var back = _engine.Spawn(new BackButtonService());
        var withoutWindow = back.IsBackAvailable;
        Replying.Set(_windows, "LastWindow", _window);
        var overWindow = back.IsBackAvailable;
        Replying.Set(_states, "IsLoading", true);
        var whileSwitching = back.IsBackAvailable;
        Replying.Set(_states, "IsLoading", false);
        // Two locks and one unlock leave one lock held, so back stays unavailable; a plain on/off
        // flag would already have released it.
        back.Lock();
        back.Lock();
        back.Unlock();

        Assert.Equal((false, true, false, false), (withoutWindow, overWindow, whileSwitching, back.IsBackAvailable));
        back.Unlock();
        Assert.True(back.IsBackAvailable);
    }

    private sealed class Window : UiWindowBase;
}
