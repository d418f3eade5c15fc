/*
 * Checks two sign-in views of the settings against a presenter that each test drives by hand. The
 * constructor binds one Accounts instance into the engine's container, so what a test writes to
 * that instance is what the spawned view sees. The order matters: a view gets its nodes and
 * buttons first, is then spawned inside a node tree, and only after that does the test change a
 * property or fire an event and read the nodes back.
 */
using Quarrin.CustomEvents;
using Quarrin.Presenters.Profile;
using Quarrin.UiLibrary;
using Quarrin.ViewModels.Settings;
using Tolvek.Rx;

namespace Quarrin.Tests.Game.Ui;

public sealed class AccountViewModelTests : IDisposable
{
    private readonly Accounts _accounts = new();
    private readonly TestEngine _engine;

    public AccountViewModelTests() =>
        _engine = new(container =>
        {
            container.BindInstance<IAuthServicePresenter>(_accounts);
            container.BindAll<ExpandPanelService>();
        });

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheSocialLoginShowsWhetherThePlayerIsSignedIn()
    {
        var (signedIn, signedOut, offline) = (new Node("In"), new Node("Out"), new Node("Offline"));
        var view = new SettingsFacebookViewModel
        {
            _authorizedState = signedIn,
            _unauthorizedState = signedOut,
            _offlineModeState = offline,
            _signInButton = new Button(),
            _signOutButton = new Button(),
        };
        _engine.Spawn(new Node("Social", signedIn, signedOut, offline).With(view, view._signInButton, view._signOutButton));

        _accounts.Facebook.Value = true;
        Assert.True(signedIn.ActiveSelf && !signedOut.ActiveSelf);
        _accounts.Facebook.Value = false;
        Assert.True(!signedIn.ActiveSelf && signedOut.ActiveSelf);
        // The sign-in state changed twice, true and then false, yet the status was asked for once.
        // The view must therefore not call UpdateAuthStatus from its reaction to a change.
        Assert.Equal(1, _accounts.Updates);
    }

    [Fact]
    public void ABubbleOpensOnlyWhenSignInIsNotAvailable()
    {
        var bubble = new Node("Bubble").With(new ExpandPanelWidget { showAnimation = new(), hideAnimation = new() });
        var view = new SettingsAuthViewModel
        {
            _authorizedState = new Node("In"),
            _unauthorizedState = new Node("Out"),
            _offlineModeState = new Node("Offline"),
            _signInButton = new Button(),
            _signNotAvailableBubble = bubble.Require<ExpandPanelWidget>(),
        };
        _engine.Spawn(
            new Node("Platform", view._authorizedState, view._unauthorizedState, view._offlineModeState, bubble).With(
                view,
                view._signInButton
            )
        );
        // Read before the event is fired, so that the open bubble below can only be the work of
        // the event.
        Assert.False(view._signNotAvailableBubble.IsExpanded);

        _accounts.SignNotAvailable.Fire();
        Assert.True(view._signNotAvailableBubble.IsExpanded);
    }

    private sealed class Accounts : IAuthServicePresenter
    {
        public int Updates { get; private set; }
        /// <summary>
        /// The writable side of IsSignedInFacebook. Both members return the same object, so a value
        /// set here reaches whoever subscribed through the interface.
        /// </summary>
        public ReactiveProperty<bool> Facebook { get; } = new(false);
        public IReactiveProperty<bool> IsSignedInPlatformStore { get; } = new ReactiveProperty<bool>(false);
        public CustomEvent SignNotAvailable { get; } = new();
        public IReactiveProperty<bool> IsSignedInFacebook => Facebook;
        public IReactiveProperty<bool> IsOfflineMode { get; } = new ReactiveProperty<bool>(false);

        /// <summary>
        /// The sign-in and sign-out calls change no state, so a click alone can't switch a view
        /// here; a test has to set the property itself.
        /// </summary>
        public void SignInPlatformStore(string analyticsAction) { }

        public Task SignInFacebook() => Task.CompletedTask;

        public Task SignOutFacebook() => Task.CompletedTask;

        public void UpdateAuthStatus() => Updates++;
    }
}
