/*
 * Builds the two-column settings window and registers it as the RedesignedSettings view state. The
 * window has no central model for its rows: a row or button is built together with the view model
 * it needs, and most are wired by member name, so a binding and the model it names have to stay on
 * the same piece of the tree. Where a view model takes controls instead of names, as for sign-in,
 * privacy and rating, the builder takes them out through out variables and assigns them to its
 * fields. Language and quality only show the current value here and open a popup to change it.
 */
using Quarrin.NotificationsGameplay.Impl;
using Quarrin.SettingsView;
using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewModelsLayer.ConsentFlowViewModels;
using Quarrin.ViewModels.Settings;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Engine.Animation;
using Tolvek.Widgets;
using Tolvek.Widgets.Extensions;

namespace Quarrin.Content.Screens.Settings;

/// <summary>The settings window: the game's switches on the left, the player's account and the ways to get help on the right.</summary>
public static class SettingsScreens
{
    /// <summary>
    /// SettingsWindow is passed as a method, so its nodes and view models are created when
    /// makeWidgets runs, not when the game registers its screens. No uiLayer is set, so the
    /// configuration's default applies.
    /// </summary>
    public static void Register() =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{nameof(Quarrin.Enums.ViewStates.RedesignedSettings)}",
            () =>
                new ViewStateConfiguration(nameof(Quarrin.Enums.ViewStates.RedesignedSettings))
                {
                    makeWidgets = () => [Node.Template(SettingsWindow).Require<Widget>()],
                }
        );

    /// <summary>
    /// The root holds only what concerns the whole window: the Widget that registration requires,
    /// the window's model, and the model that OnClose calls. The order of the calls in each column
    /// is the order on screen.
    /// </summary>
    public static Node SettingsWindow() =>
        Group(
                "RedesignedSettings",
                Window(
                        "settings",
                        "settings_title",
                        Row(
                                Column(Section("settings_game"), Music(), Sound(), Notifications(), Language(), Quality())
                                    .Width(760),
                                Column(
                                        Section("settings_account"),
                                        Account(),
                                        Purchases(),
                                        Section("settings_help"),
                                        Help(),
                                        Privacy()
                                    )
                                    .Width(760)
                            )
                            .Gap(40)
                            .Align(Place.Top)
                    )
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(new Widget(), new NewSettingsViewModel(), new BackToPreviousStateViewModel());

    /// <summary>
    /// Every heading gets the same node name, "Section", so a lookup by name cannot tell one from
    /// another; the key is what differs.
    /// </summary>
    private static Node Section(string key) => Title(key).Tint(Palette.Quiet).Align(Place.Left).Named("Section");

    /// <summary>
    /// BindValue is the switch's only link to the model; there is no click handler or toggle
    /// method. No current-value note is passed, so Setting receives null for it and the strip shows
    /// just the title.
    /// </summary>
    private static Node Music() =>
        Setting("music", "settings_music", Switch().BindValue(nameof(MusicSettingsViewModel.HasMusic)))
            .With(new MusicSettingsViewModel());

    private static Node Sound() =>
        Setting("sound", "settings_sound", Switch().BindValue(nameof(SoundSettingsViewModel.HasSound)))
            .With(new SoundSettingsViewModel());

    /// <summary>
    /// The model sits on the strip that Setting returns, and the switch inside it binds to
    /// IsNotificationEnabled by name. Moving the model elsewhere in the tree would separate the
    /// two.
    /// </summary>
    private static Node Notifications() =>
        Setting("bell", "settings_notifications", Switch().BindValue(nameof(NotificationSettingsViewModel.IsNotificationEnabled)))
            .With(new NotificationSettingsViewModel());

    /// <summary>The terms reopen the consent window; the privacy settings show only where a consent layer applies.</summary>
    private static Node Privacy()
    {
        // Neither button gets a click handler here: both are taken out as controls and given to
        // PrivacyUrlViewModel below, which is their only wiring.
        var terms = ActionButton("settings_terms", Tone.Act, out var termsButton).Flex();
        var privacy = ActionButton("settings_privacy", Tone.Act, out var privacyButton).Flex();
        // Both buttons are flexible, so they divide the row's width between them. The model is
        // given the button controls, not the nodes that surround them.
        return Row(terms, privacy)
            .Gap(Metrics.Gap)
            .Named("Privacy")
            .With(new PrivacyUrlViewModel { terms = termsButton, privacy = privacyButton });
    }

    /// <summary>
    /// The last argument is the optional note under the title, here bound to CurrentLanguage. The
    /// note and the button both name members of the one LanguageSettingsViewModel on the strip.
    /// </summary>
    private static Node Language() =>
        Setting(
                "language",
                "settings_language",
                ActionButton("settings_change", Tone.Act)
                    .Named("ChangeLanguage")
                    .OnClick(nameof(LanguageSettingsViewModel.OpenChangeLocalePopup)),
                Note().BindText(nameof(LanguageSettingsViewModel.CurrentLanguage))
            )
            .With(new LanguageSettingsViewModel());

    /// <summary>
    /// Built like the language row, but its names belong to QualitySettingsViewModel. The button
    /// only opens the popup, so nothing in this row writes the quality itself.
    /// </summary>
    private static Node Quality() =>
        Setting(
                "quality",
                "settings_quality",
                ActionButton("settings_change", Tone.Act)
                    .Named("ChangeQuality")
                    .OnClick(nameof(QualitySettingsViewModel.OpenChangeQualityPopup)),
                Note().BindText(nameof(QualitySettingsViewModel.CurrentQuality))
            )
            .With(new QualitySettingsViewModel());

    /// <summary>
    /// Each model is added to the smallest piece that needs it: the id and the offline chip share
    /// the one on the first row, and the version line has its own. NoMarkup keeps the id literal,
    /// so characters that look like text tags are shown and not interpreted. The chip is bound with
    /// BindActive to IsOffline, so it shows exactly while that is true.
    /// </summary>
    private static Node Account() =>
        Card(
            "Account",
            Row(
                    Medallion(Icon("profile", 64), 88),
                    Column(
                            Note("settings_player_id").Align(Place.Left),
                            Title()
                                .NoMarkup()
                                .Align(Place.Left)
                                .BindText(nameof(PlayerIdSettingsViewModel.UserId))
                                .Named("UserId")
                        )
                        .Gap(2)
                        .Flex(),
                    Chip(Tone.Unavailable, Icon("offline", 34), Label("settings_offline").Light())
                        .Named("Offline")
                        .BindActive(nameof(PlayerIdSettingsViewModel.IsOffline))
                )
                .Gap(20)
                .With(new PlayerIdSettingsViewModel()),
            Divider(),
            SignIn(),
            Divider(),
            Note()
                .Align(Place.Left)
                .BindFormat("settings_version", nameof(AppVersionViewModel.Version))
                .Named("Version")
                .With(new AppVersionViewModel())
        );

    /// <summary>Linking the progress to the player's platform account; offline, a tap says why it cannot be done now.</summary>
    private static Node SignIn()
    {
        // Both the node and the button inside it are kept, because the view model takes them
        // separately: the node as the unauthorized state, the button as the control to press.
        var signIn = ActionButton("settings_sign_in", Tone.Confirm, out var signInButton).Named("SignIn");
        var signedIn = Chip(Tone.Confirm, Icon("profile", 34), Label("settings_signed_in").Light()).Named("SignedIn");
        // Clickable makes the chip take taps itself, which it must do to keep them from the button
        // that it covers. The button it gives out is not needed here.
        var offline = Chip(Tone.Unavailable, Icon("offline", 34), Label("settings_sign_in_offline").Light())
            .Clickable(out _)
            .Named("SignInOffline");
        // The two tips explain different failures and hang in different places: this one is put on
        // the offline chip, the other on the whole row. Their panels go to the view model, which
        // is the only holder of them outside the tips.
        var offlineTip = Bubble("settings_sign_in_needs_network", out var offlineBubble);
        var unavailableTip = Bubble("settings_sign_in_unavailable", out var unavailableBubble);
        // Offline, the chip lies over the button, so the tap explains instead of signing in.
        return Row(
                Note("settings_sign_in_note").Align(Place.Left).Flex(),
                Stack(signIn, offline.Put(offlineTip)).Named("SignInControl"),
                signedIn
            )
            .Put(unavailableTip)
            .Gap(16)
            .Named("SignInRow")
            .With(
                new SettingsAuthViewModel
                {
                    _authorizedState = signedIn,
                    _unauthorizedState = signIn,
                    _offlineModeState = offline,
                    _signInButton = signInButton,
                    _analyticsAction = "sign_in",
                    _offlineModeBubble = offlineBubble,
                    _signNotAvailableBubble = unavailableBubble,
                }
            );
    }

    /// <summary>A tip that shows for a moment above its control.</summary>
    private static Node Bubble(string key, out ExpandPanelWidget panel)
    {
        // The group has no size of its own and only marks a point at the top of its host, so
        // adding a tip does not widen or raise the control that it belongs to.
        var tip = Group("Tip", Tip(Label(key), pointsUp: false)).Size(0).Anchor(Place.Top, 0, -40);
        // Ensure yields the CanvasGroup through which the whole tip can be faded at once.
        tip.Ensure(out CanvasGroup group);
        (group.Alpha, group.BlocksRaycasts) = (0, false);
        // The widget is kept in a variable because it is needed three times: as a component of the
        // tip, and as the target of both animations below.
        var widget = new Widget();
        // The curves run from one time and value to another: showing goes from 0 at time 0 to 1 at
        // time 0.2, so it is at 0.5 halfway, at 0.1. Hiding is the same line reversed, and ends at
        // the transparency set above, ready for the next showing.
        tip.With(
            widget,
            new ShowWithTransparencyExtension { _animation = Curve.Linear(0, 0, 0.2f, 1) },
            new HideWithTransparencyExtension { _animation = Curve.Linear(0, 1, 0.2f, 0) }
        );
        // Each animation names the widget and an animation id, so the widget must be the one that
        // carries the two transparency extensions; another widget would not have them.
        panel = new ExpandPanelWidget
        {
            showAnimation = new WidgetAnimation(widget, Utils.ShowAnimationId),
            hideAnimation = new WidgetAnimation(widget, Utils.HideAnimationId),
        };
        // The panel is added to the tip and also given out, so the caller's view model holds the
        // same instance that lives in the tree.
        return tip.With(panel);
    }

    /// <summary>
    /// Each button carries its own view model and calls a method on it by name, so the button
    /// controls are discarded. With adds the model to the button's node, not to the row, which
    /// keeps the two handlers independent.
    /// </summary>
    private static Node Purchases() =>
        Row(
                ActionButton(Tone.Act, out _, Icon("ticket", 46), Title("settings_promo_code").Light())
                    .Named("PromoCode")
                    .Flex()
                    .With(new PromoCodeSettingsViewModel())
                    .OnClick(nameof(PromoCodeSettingsViewModel.OpenPromoCodeClicked)),
                ActionButton(Tone.Act, out _, Icon("refresh", 46), Title("settings_restore_purchases").Light())
                    .Named("RestorePurchases")
                    .Flex()
                    .With(new RestorePurchasesViewModel())
                    .OnClick(nameof(RestorePurchasesViewModel.RestorePurchasesClicked))
            )
            .Gap(Metrics.Gap);

    /// <summary>Two links a row, so that the longer names keep to one line in every language.</summary>
    private static Node Help() =>
        Column(
                Row(
                        Link(
                            "chat",
                            "settings_discord",
                            new SupportDiscordViewModel(),
                            nameof(SupportDiscordViewModel.DiscordClicked)
                        ),
                        Link(
                            "like",
                            "settings_facebook",
                            new SupportFacebookViewModel(),
                            nameof(SupportFacebookViewModel.FacebookClicked)
                        )
                    )
                    .Gap(Metrics.Gap),
                Row(Link("mail", "settings_mail", new SupportMailViewModel(), nameof(SupportMailViewModel.MailClicked)), RateUs())
                    .Gap(Metrics.Gap)
            )
            .Gap(Metrics.Gap);

    /// <summary>
    /// Unlike the links beside it, this button has no OnClick: the control is passed in the
    /// rateUsButtons array, and RateUsButtonViewModel is its only wiring.
    /// </summary>
    private static Node RateUs() =>
        ActionButton(Tone.Confirm, out var rate, Icon("star", 46), Title("settings_rate_us").Light())
            .Named("settings_rate_us")
            .Flex()
            .With(new Quarrin.ViewModels.RateUs.RateUsButtonViewModel { rateUsButtons = [rate] });

    /// <summary>
    /// method must name a member of viewModel, which the compiler cannot check here because both
    /// arrive loosely typed; callers keep them in step by taking nameof from the type they create.
    /// The key serves as both the title's text key and the node's name, so two links with one key
    /// would also share a name.
    /// </summary>
    private static Node Link(string icon, string key, Component viewModel, string method) =>
        ActionButton(Tone.Confirm, out _, Icon(icon, 46), Title(key).Light()).Named(key).Flex().With(viewModel).OnClick(method);

    /// <summary>A strip with an icon and a name, a control at the right, and optionally what the setting is now under the name.</summary>
    private static Node Setting(string icon, string key, Node control, Node? now = null) =>
        Strip(
                key,
                Icon(icon, 56),
                Column(Title(key).Align(Place.Left), now?.Align(Place.Left)).Gap(0).Align(Place.Left).Flex(),
                control
            )
            .Gap(20)
            .Height(104);
}
