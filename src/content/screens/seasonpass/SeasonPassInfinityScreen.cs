/*
 * Builds the panel of the bonus reward and the swelling animation that goes with it. Panel makes
 * one picture with a full and a short text block stacked under it, fills an
 * InfinityRewardViewModel with handles to the parts, and attaches it to the root node last.
 * InfinityAddAnimation sits on that same node and is reached through its Id; as it plays, it
 * scales the picture and calls back into the same view model at the top of its curve.
 */
using Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.SeasonPass;

/// <summary>The bonus reward at the end of the strip: what it is before the last level, and its count and claim after.</summary>
internal static class SeasonPassInfinityScreen
{
    public static Node Panel()
    {
        var model = new InfinityRewardViewModel();
        var icon = Icon(out var image, 96).Named("InfinityIcon");
        // These two empty groups stay hidden: only their rects go to the model, as the icon's size
        // in the full layout, 120, and in the short one, 88. The icon itself exists once and
        // serves both.
        var sizeFull = Group("IconPlaceFull").Size(120).Hidden();
        var sizeShort = Group("IconPlaceShort").Size(88).Hidden();
        var headerFull = Title("sp_infinity_header").Tint(Palette.Ink).Localized(out var headerFullText).Named("HeaderFull");
        var descriptionFull = Paragraph("sp_infinity_description")
            .Tint(Palette.Ink)
            .MaxWidth(250)
            .Localized(out var descriptionFullText)
            .Named("DescriptionFull");
        var full = Column(headerFull, descriptionFull).Gap(8).Align(Place.Center).Named("PanelFull");
        var headerShort = Title("sp_infinity_header").Tint(Palette.Ink).Localized(out var headerShortText).Named("HeaderShort");
        var descriptionShort = Note("sp_infinity_description_short").Localized(out var descriptionShortText);
        var bar = ProgressBar(Tone.Busy, out var fill).Width(230).Named("InfinityBar");
        var points = Label("sp_points").Tint(Palette.Ink).Localized(out var pointsText).Named("InfinityPoints");
        var count = Label("sp_infinity_count").Tint(Palette.Ink).Localized(out var countText).Named("InfinityCount");
        var claim = ActionButton("sp_infinity_claim", Tone.Confirm, out var claimButton).Hug().Named("ClaimInfinity");
        var lines = Sparkles("InfinityReady", out _, 70, loop: true).Hidden();
        var notifier = Badge().Anchor(Place.TopRight, 4, 4).Hidden().Named("InfinityNotifier");
        var shortPanel = Column(headerShort, descriptionShort, bar, points, count, claim)
            .Gap(6)
            .Align(Place.Center)
            .Named("PanelShort");
        var tips = SeasonPassCards.Tips(out var tipsModel);
        var picture = Stack(lines, icon.Clickable(out var iconButton), tips, notifier).Size(120).Named("InfinityPicture");
        var node = Column(picture, Stack(full, shortPanel), sizeFull, sizeShort)
            .OnCard()
            .Pad(12)
            .Gap(8)
            .Align(Place.Center)
            .Width(280)
            .Named("InfinityReward");
        var widget = new Widget();
        var add = new InfinityAddAnimation { model = model, picture = picture };
        // The widget and the animation share this node, and the WidgetAnimation made below pairs
        // that widget with the animation's Id. Change the three together, or the model's handle no
        // longer leads to this animation.
        node.With(widget, add);
        model._panelShort = shortPanel;
        model._panelFull = full;
        model._notificator = notifier;
        model._imgYellowLines = lines;
        model._icnReward = icon.Rect();
        model._progressSlider = fill;
        model._rewardImage = image;
        model._currentPoints = pointsText;
        model._availableRewardsCount = countText;
        model._lablHeaderFull = headerFullText;
        model._lablHeaderShortText = headerShortText;
        model._lablFullDescriptionText = descriptionFullText;
        model._lablShortDescriptionText = descriptionShortText;
        model._bubbleTips = tipsModel;
        model._rewardClickZone = iconButton;
        model._sizeIconRewardFull = sizeFull.Rect();
        model._sizeIconRewardShort = sizeShort.Rect();
        model._claimRewardButton = claimButton;
        // The button's background and label are fetched out of the built node, so that the model
        // can recolour them with the active and disabled pairs that follow.
        model._openBtnBg = claim.Require<Panel>();
        model._openBtnText = claim.First<Text>();
        model._openBtnActiveBgColor = Tone.Confirm;
        model._openBtnActiveTextColor = Palette.Card;
        model._openBtnDisabledBgColor = Tone.Unavailable;
        model._openBtnDisabledTextColor = Palette.Quiet;
        model._addInfinityRewardaAnimation = new WidgetAnimation(widget, InfinityAddAnimation.Id);
        return node.With(model);
    }
}

/// <summary>The bonus reward swells as one more is earned, and tells its panel the moment the count goes up.</summary>
internal sealed class InfinityAddAnimation : Tolvek.Widgets.Extensions.CurveComponent
{
    public const string Id = "infinity_add";

    [Wired]
    internal InfinityRewardViewModel model = null!;

    [Wired]
    internal Node picture = null!;

    /// <summary>
    /// Set once the model has been told and cleared when the curve value is back at 0, so several
    /// frames at the top give one signal per swell.
    /// </summary>
    private bool _signalled;

    /// <summary>
    /// Traced through Apply, the picture's scale is 1 at the start, 1.25 at 0.25, 1.125 at 0.5 and
    /// 1 again at 0.6, so it ends at its own size.
    /// </summary>
    public InfinityAddAnimation() =>
        _animation = Tolvek.Engine.Animation.Curve.Polyline((0, 0), (0.25f, 1), (0.5f, 0.5f), (0.6f, 0));

    public override string GetId() => Id;

    protected override void Apply(float value)
    {
        picture.LocalScale = new Vector3(1 + value * 0.25f);
        if (value <= 0)
            _signalled = false;
        else if (value >= 1 && !_signalled)
        {
            _signalled = true;
            model.AnimatinSignalHandler();
        }
    }
}
