/*
 * Builds the season pass popups and its HUD button. Register gives each popup's builder to
 * PassWindowScreens under its view state; the HUD button is not registered there, and its caller
 * gets the node to place. The popups follow one pattern: the parts are made first and their
 * handles taken through out parameters, then a backdrop and a dialog are grouped under the state's
 * name, and a Widget and a view model holding the handles are attached. HudIconSwapAnimation
 * belongs to the HUD button: it fades in a new season picture and has the model swap it in.
 */
using Quarrin.Content.Screens.Rewards;
using Quarrin.UI.Back;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.SeasonPass;

/// <summary>The season pass's popups and its button on the HUD.</summary>
public static class SeasonPassPopupScreens
{
    /// <summary>
    /// The builders are passed as methods and not called here. A popup added to this class needs
    /// its own line, or its view state has no builder.
    /// </summary>
    public static void Register()
    {
        PassWindowScreens.RegisterPopup(ViewStates.SeasonPassStartPopup, Start);
        PassWindowScreens.RegisterPopup(ViewStates.SeasonPassEndPopup, End);
        PassWindowScreens.RegisterPopup(ViewStates.SeasonPassTipPopup, Guide);
        PassWindowScreens.RegisterPopup(ViewStates.SeasonPassPremiumTicketTipPopup, PremiumTicketTip);
    }

    /// <summary>A new pass: its name, how long it runs, and the way into it.</summary>
    internal static Node Start()
    {
        var name = Heading("sp_name").Tint(Palette.Ink).Localized(out var nameText).Named("PassName");
        var time = Label("sp_time_left").Tint(Palette.Ink).Localized(out var timeText).Named("TimeLeft");
        // The same instance is attached to the clock row and handed to the view model, so the
        // model drives the countdown the player sees. Its format comes from the source the HUD
        // button uses, which keeps the two countdowns alike.
        var until = new UntilDateTimeWidget
        {
            eventTimeLeft = timeText,
            timeSpanFormattedRange = SeasonPassWindowScreen.Countdown(),
        };
        var go = ActionButton("sp_start_go", Tone.Confirm, out var goButton).Named("GoToSeasonPass");
        // The back key is tied to Later and not to the other button, so backing out closes the
        // popup without entering the pass.
        var later = ActionButton("sp_start_later", Tone.Act, out var laterButton).Named("Later").With(new BackKeyButton());
        return Group(
                nameof(ViewStates.SeasonPassStartPopup),
                Backdrop(),
                Dialog(
                        "sp_start_title",
                        Medallion(Icon("calendar", 90), 140),
                        name,
                        Paragraph("sp_start_text").Tint(Palette.Ink),
                        Row(Icon("clock", 40), time).Gap(8).With(until),
                        Row(later, go).Gap(Metrics.Gap)
                    )
                    .PopsIn()
            )
            .With(
                new Widget(),
                new SeasonPassStartPopupViewModel
                {
                    year = nameText,
                    transitionToSeasonPassButton = goButton,
                    closePopupButton = laterButton,
                    untilDateTimeWidget = until,
                }
            );
    }

    /// <summary>The pass is over: closing hands out what it still owes.</summary>
    internal static Node End()
    {
        var name = Heading("sp_name").Tint(Palette.Ink).Localized(out var nameText).Named("PassName");
        // The popup's one button also takes the back key, so both ways of leaving go through
        // okButton and whatever the model does on it.
        var ok = ActionButton("sp_end_collect", Tone.Confirm, out var okButton).Named("CollectEnd").With(new BackKeyButton());
        return Group(
                nameof(ViewStates.SeasonPassEndPopup),
                Backdrop(),
                Dialog("sp_end_title", Medallion(Icon("trophy", 90), 140), name, Paragraph("sp_end_text").Tint(Palette.Ink), ok)
                    .PopsIn()
            )
            .With(new Widget(), new SeasonPassEndPopupViewModel { year = nameText, okButton = okButton });
    }

    /// <summary>How the season pass works.</summary>
    internal static Node Guide()
    {
        // The guide's texts are fixed keys, so this button is the only handle the model needs.
        var ok = ActionButton("sp_guide_ok", Tone.Confirm, out var okButton).Named("GuideOk").With(new BackKeyButton());
        return Group(
                nameof(ViewStates.SeasonPassTipPopup),
                Backdrop(),
                Dialog(
                        "sp_guide_title",
                        Row(Icon("orders", 64), Paragraph("sp_guide_points").Tint(Palette.Ink)).Gap(Metrics.Gap),
                        Row(Icon("calendar", 64), Paragraph("sp_guide_calendar").Tint(Palette.Ink)).Gap(Metrics.Gap),
                        Row(Icon("ticket", 64), Paragraph("sp_guide_premium").Tint(Palette.Ink)).Gap(Metrics.Gap),
                        Row(Icon("gift", 64), Paragraph("sp_guide_infinity").Tint(Palette.Ink)).Gap(Metrics.Gap),
                        ok
                    )
                    .PopsIn()
            )
            .With(new Widget(), new SeasonPassTipPopupViewModel { okButton = okButton });
    }

    /// <summary>What the extra points of premium-plus would unlock.</summary>
    internal static Node PremiumTicketTip()
    {
        // Plain amounts and boxes have different template types, hence one factory for each.
        var list = Row().Gap(Metrics.Gap).Items(out var rewards, CommonReward, LootBoxReward).Named("TipRewards");
        // Sits in the dialog next to the list and is not hidden at build, so the model has to
        // switch it according to whether there are rewards.
        var empty = Note("sp_plus_tip_empty").Named("Empty");
        var ok = ActionButton("sp_guide_ok", Tone.Confirm, out var okButton).Named("TipOk").With(new BackKeyButton());
        return Group(
                nameof(ViewStates.SeasonPassPremiumTicketTipPopup),
                Backdrop(),
                Dialog("sp_plus_tip_title", Paragraph("sp_plus_tip_text").Tint(Palette.Ink), list, empty, ok).PopsIn()
            )
            .With(
                new Widget(),
                new SeasonPassPremiumTicketTipPopupViewModel
                {
                    okButton = okButton,
                    rewards = rewards,
                    emptyState = empty,
                }
            );
    }

    /// <summary>
    /// Laid out like the offer's currency card but smaller: 130 by 180, with icons of 64 for
    /// currencies and 56 for details and keys. The sizes are set on this template alone, so
    /// changing them leaves the offer as it is.
    /// </summary>
    private static Node CommonReward()
    {
        var icon = Icon(out var image, 64);
        var amount = Title("sp_reward_amount").Tint(Palette.Ink).Localized(out var amountText);
        return Column(icon, amount)
            .OnCard()
            .Pad(8)
            .Gap(4)
            .Align(Place.Center)
            .Size(130, 180)
            .Named("TipCommon")
            .With(
                new SeasonPassPremiumTicketTipRewardTemplate
                {
                    icon = image,
                    amount = amountText,
                    _softCurrencySizeVector2 = new(64, 64),
                    _hardCurrencySizeVector2 = new(64, 64),
                    _detailsSizeVector2 = new(56, 56),
                    _keysSizeVector2 = new(56, 56),
                }
            );
    }

    /// <summary>
    /// The 170 wide card leaves 154 inside its padding of 8 on both sides, so the name's limit of
    /// 150 fits.
    /// </summary>
    private static Node LootBoxReward()
    {
        var icon = Icon(out var image, 64);
        // As wide and as tall as the offer's entry of a box, so that a long name keeps its words whole on two lines.
        var name = Note("sp_case_name").Localized(out var nameText).MaxWidth(150);
        var amount = Label("sp_case_count").Tint(Palette.Ink).Localized(out var amountText);
        // Stacked over the column and hidden at first, so showing it through the template's
        // notification field does not move the icon, name or amount.
        var more = Badge().Anchor(Place.TopRight, 4, 4).Hidden();
        return Stack(Column(icon, name, amount).Gap(4).Align(Place.Center), more)
            .OnCard()
            .Pad(8)
            .Size(170, 180)
            .Named("TipLootBox")
            .With(
                new SeasonPassPremiumTicketTipLootBoxRewardTemplate
                {
                    icon = image,
                    text = nameText,
                    amount = amountText,
                    notification = more,
                    containerSize = new(64, 64),
                    caseSize = new(56, 56),
                }
            );
    }

    /// <summary>The HUD's button to the season pass: its picture, name, countdown and the badge of what waits.</summary>
    internal static Node HudButton()
    {
        var badge = Badge(out _).Localized(out var countText).Named("SeasonPassBadge");
        countText.LocalizationKey = "sp_badge_count";
        // The picture leaves room for a name on two lines, as a season's name takes in some languages, and the countdown.
        var picture = Icon(out var image, 52).Named("SeasonHudPicture");
        var incoming = Icon(out var newImage, 52).Named("SeasonHudNewPicture");
        // The incoming picture lies over the current one at the same size and starts fully
        // transparent, so the current one shows until the swap plays. It is hidden by Alpha
        // because that is the value the animation drives.
        incoming.Ensure(out CanvasGroup incomingGroup);
        incomingGroup.Alpha = 0;
        var name = Label("sp_name").FontSize(Metrics.NoteText).Light().MaxWidth(150).Localized(out var nameText).Named("Caption");
        var timer = Label("sp_time_left_short")
            .FontSize(Metrics.NoteText)
            .Tint(Palette.Accent)
            .MaxWidth(150)
            .Localized(out var timerText)
            .Named("Timer");
        // A change of what waits makes the badge swell twice.
        badge.Pulses(out var pulse);
        var model = new SeasonPassHudButtonViewModel();
        // This widget carries the swap animation, and _switchNewIconAnimation below points to it
        // with the same Id. The animation receives the model while its fields are still empty;
        // both hold the same instance, so it sees the handles filled in afterwards.
        var swapWidget = new Widget();
        var button = Column(Stack(picture, incoming), name, timer)
            .OnPlate()
            .Clickable(out var open)
            .Align(Place.Center)
            .Gap(0)
            .Pad(8, 4, 8, 8)
            .Height(146)
            .Width(170)
            .Named("hud_seasonpass")
            .Put(badge)
            .With(swapWidget, new HudIconSwapAnimation { model = model, incoming = incomingGroup });
        model._notification = badge;
        model._openSeasonPassButton = open;
        model._seasonImage = image;
        model._seasonNewImage = newImage;
        model._timerText = timerText;
        model._timerFormat = SeasonPassWindowScreen.Countdown();
        model._seasonPassNameText = nameText;
        model._notificationsCount = countText;
        model._tipNotificationAnimation = pulse;
        model._switchNewIconAnimation = new WidgetAnimation(swapWidget, HudIconSwapAnimation.Id);
        return button.With(model);
    }
}

/// <summary>The HUD button's new season picture fades in over the old one, which it then replaces.</summary>
internal sealed class HudIconSwapAnimation : Tolvek.Widgets.Extensions.CurveComponent
{
    public const string Id = "season_swap";

    /// <summary>
    /// HudButton sets both wired fields when it creates the animation. The null! only quiets the
    /// compiler, so Apply relies on them being filled before it first runs.
    /// </summary>
    [Wired]
    internal SeasonPassHudButtonViewModel model = null!;

    [Wired]
    internal CanvasGroup incoming = null!;

    /// <summary>
    /// Rises to 1 over 0.8, then drops to 0 within 0.01: a visible fade in, an almost instant way
    /// out, and a run that ends with the incoming picture transparent.
    /// </summary>
    public HudIconSwapAnimation() => _animation = Tolvek.Engine.Animation.Curve.Polyline((0, 0), (0.8f, 1), (0.81f, 0));

    public override string GetId() => Id;

    protected override void Apply(float value)
    {
        // At the top the pictures trade places: the old image takes the new picture and the fading one goes.
        if (value >= 1)
            model.OnSeasonImageSwitched();
        // Below the top the curve value is the alpha, so 0.5 shows the new picture half faded in;
        // at 1 the alpha becomes 0 instead. The model is called first, so that the image
        // underneath has changed before its cover is taken away.
        incoming.Alpha = value >= 1 ? 0 : value;
    }
}
