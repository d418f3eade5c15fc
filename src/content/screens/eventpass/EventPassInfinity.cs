using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.EventPass;

namespace Quarrin.Content.Screens.EventPass;

/// <summary>The reward past the last level: described in full before that level, then its points, badge and claim button.</summary>
internal static class EventPassInfinity
{
    public static Node Widget(out BattlePassInfinityRewardWidget widget)
    {
        var icon = Icon(out var rewardImage, 72).Named("InfinityIcon");
        icon.Ensure(out Tolvek.Widgets.Widget iconWidget);
        var badge = Badge(out var count).Anchor(Place.TopRight, -6, -6);
        var notifications = badge.Add(new NotificationsWidget { activityRoot = badge, countText = count });
        var holder = Stack(icon.Clickable(out var zone), badge).Size(84);
        // The reward's name follows the words and takes a second line: room for both, or the column squeezes them.
        var header = Title("ep_infinity_title").Tint(Palette.Ink).Localized(out var headerText).Flex().MinHeight(50);
        var full = Column(Paragraph("ep_infinity_full").Tint(Palette.Ink).Localized(out var fullText).MaxWidth(320))
            .Gap(6)
            .Named("InfinityFull");
        var points = Label("ep_points").Tint(Palette.Ink).Localized(out var pointsText).Named("InfinityPoints");
        var slider = ProgressBar(Tone.Event, out _).Out(out Slider sliderControl).Width(200);
        slider.Pulses(out var pulse);
        var claim = ActionButton("ep_infinity_claim", Tone.Confirm, out var claimButton).Hug().Named("ClaimInfinity");
        var claimWidget = claim.Add(
            new BattlePassInfinityRewardClaimButtonWidget
            {
                _claimRewardButton = claimButton,
                _openBtnBg = claim.Get<Panel>(),
                _openBtnActiveBgColor = Tone.Confirm,
                _openBtnDisabledBgColor = Tone.Unavailable,
                _openBtnActiveTextColor = Color.White,
                _openBtnDisabledTextColor = Palette.Card,
            }
        );
        var lines = Group("YellowLines")
            .With(
                new Panel
                {
                    Hollow = true,
                    EdgeColor = Palette.Accent,
                    EdgeWidth = 6,
                    Radius = Metrics.CardRadius,
                }
            )
            .Fill(-6)
            .ClickThrough();
        var shine = Sparkles("ClaimShine", out _, 60, loop: true);
        // The points beside their bar, so that the final reward above keeps its room once this panel shows.
        var shortPanel = Column(Row(points, slider).Gap(10).Align(Place.Center), claim)
            .Gap(8)
            .Align(Place.Center)
            .Named("InfinityShort");
        var tips = Group("Tips").Size(0);
        // The reward beside its name, so that the card leaves the final reward above it the column's height.
        var top = Row(holder, header).Gap(8).Align(Place.Center);
        var node = Card("InfinityReward", top, full, shortPanel).Gap(8).Align(Place.Center).Put(lines, shine, tips);
        widget = new BattlePassInfinityRewardWidget
        {
            sliderProgressWidget = slider.Add(
                new SliderProgressWidget
                {
                    _progressSlider = sliderControl,
                    _animationStarted = pulse,
                    _animationFinished = pulse,
                }
            ),
            twoValueWidget = points.Add(new TwoValueWidget { _currentPoints = pointsText }),
            _notificationWidget = notifications,
            _claimButtonWidget = claimWidget,
            _panelShort = shortPanel,
            _panelFull = full,
            _imgYellowLines = lines,
            _lablHeader = [headerText],
            _lablFullDescription = [fullText],
            _rewardImage = rewardImage,
            _rewardClickZone = zone,
            claimVfx = shine,
            _addInfinityRewardaAnimation = new(iconWidget, SignalledSwell.Id),
        };
        var owner = widget;
        icon.With(new SignalledSwell { _receiver = owner });
        return node.With(widget);
    }
}
