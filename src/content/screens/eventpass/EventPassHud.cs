/*
 * Builds the node trees that show the event outside its own window: the HUD button with its tips,
 * and the notifier on the world map. Each public method makes its nodes first, gathers their
 * texts, buttons and animations through out parameters, and ends by attaching one view model that
 * holds those handles. Button calls Tips, which calls Panel twice, and passes the tips model on to
 * the button's own model. Nothing is kept between calls, so every call gives a separate tree. Both
 * countdowns take their format from EventPassWindowScreen.Countdown.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.EventPass;
using Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;

namespace Quarrin.Content.Screens.EventPass;

/// <summary>The event's button on the HUD and its badge on the world map.</summary>
internal static class EventPassHud
{
    /// <summary>The season's picture, name and countdown, a badge of the rewards waiting, a lock and the tips that say why.</summary>
    public static Node Button()
    {
        var picture = Group("EventPicture").Size(96);
        var badge = Badge(out var count).Anchor(Place.TopRight, -4, -4);
        // The widget lives on the badge and also gets the badge as its activityRoot, so both
        // references must stay on the same node.
        var notifications = badge.Add(new NotificationsWidget { activityRoot = badge, countText = count });
        var lockChip = Chip(Tone.Unavailable, Icon("lock", 30)).Anchor(Place.BottomRight, -4, -4).Named("EventLock");
        var time = Label("ep_hud_time").FontSize(Metrics.NoteText).Light().Localized(out var timeText).Named("EventTime");
        // Only this 96-wide stack is made clickable; the plate with the name and time, and the
        // tips, are added outside it and are no part of the node that yields the open button.
        var face = Stack(picture, badge, lockChip).Size(96).Clickable(out var open).Named("EventHudButton");
        var target = new TransferTargetPointViewModel();
        // One instance is used twice: attached to the face here, and given to the model below as
        // the transfer animation's target. A second instance in either place would leave the model
        // pointing away from the face.
        face.With(target);
        var tips = Tips(out var tipsModel).Anchor(Place.Right, -16, 0);
        var root = Column(
                face,
                Plate(Column(Label("ep_hud_name").Light().FontSize(Metrics.NoteText), time).Align(Place.Center).Gap(0))
                    .Pad(14, 4, 14, 8)
            )
            .Gap(4)
            .Align(Place.Center)
            .Put(tips)
            .Named("EventHud");
        // The model sits on the holder, while the activityRoot it is given is the column inside.
        // Hiding that column therefore leaves the model's own node as it is.
        return Group("EventHudHolder", root)
            .Size(180, 170)
            .With(
                new EventPassHudButton
                {
                    activityRoot = root,
                    lockRoot = lockChip,
                    bgRoot = picture,
                    notificationsWidget = notifications,
                    tipsWidget = tipsModel,
                    openEventPassButton = [open],
                    timeToEnd = new FormattedTimeSpanProperty(timeText, EventPassWindowScreen.Countdown()),
                    _activeButtonColor = Color.White,
                    _lockedButtonColor = Color.Hex(0x9A9A9A),
                    _targetPointForTransferAnimation = target,
                }
            );
    }

    /// <summary>One tip beside the button, whose texts every reason shares, and the notice of a new reward.</summary>
    private static Node Tips(out EventPassTipsWidget model)
    {
        var content = Column(
                Title().Tint(Palette.Ink).Localized(out var header),
                Paragraph().Tint(Palette.Ink).Localized(out var description).MaxWidth(440)
            )
            .Gap(6);
        // A single panel stands for all four reasons: the model gets it in four fields, along with
        // one header and one description. Two reasons can't show side by side, and the keys of the
        // reason at hand must reach the shared texts. The reward notice has a panel and a text of
        // its own, so it doesn't overwrite them.
        var reasons = Panel("EventTip", Tip(content, Place.Left), out var reasonPanel);
        var reward = Panel(
            "EventRewardNotice",
            Tip(Label().Tint(Palette.Ink).Localized(out var notice), Place.Left),
            out var rewardPanel
        );
        model = new EventPassTipsWidget
        {
            finishScenarioHeaderKey = "ep_tip_story_title",
            finishScenarioDescKey = "ep_tip_story_text",
            notInternetHeaderKey = "ep_tip_offline_title",
            notInternetDescKey = "ep_tip_offline_text",
            notLevelHeaderKey = "ep_tip_level_title",
            notLevelDescKey = "ep_tip_level_text",
            finishRegionOrdersHeaderKey = "ep_tip_region_title",
            finishRegionOrdersDescKey = "ep_tip_region_text",
            newRewardTextKey = "ep_tip_new_reward",
            tipHeader = header,
            tipDesc = description,
            notificationText = notice,
            showFinishScenarioTip = reasonPanel,
            showNotInternetTip = reasonPanel,
            showNotLevelTip = reasonPanel,
            showFinishRegionOrdersTip = reasonPanel,
            showRewardNotification = rewardPanel,
        };
        return Group("EventTips", reasons, reward).Size(0).ClickThrough().With(model);
    }

    /// <summary>
    /// Wraps a tip in a zero-size node that fades, and returns it with the widget that holds its
    /// two animations. The tip starts invisible, so it stays out of sight until something plays the
    /// show animation.
    /// </summary>
    private static Node Panel(string name, Node tip, out ExpandPanelWidget panel)
    {
        var node = Group(name, tip).Size(0);
        // The canvas group has to exist before its values are set: alpha 0 hides the tip from the
        // first frame, and raycasts are let through so the unseen tip doesn't catch taps.
        node.Ensure(out CanvasGroup group);
        (group.Alpha, group.BlocksRaycasts) = (0, false);
        node.FadesInAndOut(out var show, out var hide);
        panel = new ExpandPanelWidget
        {
            showAnimation = show,
            hideAnimation = hide,
            duration = 4,
        };
        return node.With(panel);
    }

    /// <summary>On the world map, beside the region that holds the event: its name and the time it has left, or that it is locked.</summary>
    public static Node MapNotifier()
    {
        var picture = Group("EventPicture").Size(72);
        var available = Column(
                Label("ep_map_available").Light().Localized(out var availableText),
                Label("ep_hud_time").FontSize(Metrics.NoteText).Light().Localized(out var timeText)
            )
            .Gap(2)
            .Named("EventAvailable");
        var locked = Row(Icon("lock", 34), Label("ep_map_locked").Light().Localized(out var lockedText))
            .Gap(6)
            .Named("EventLocked");
        // The available and locked states share one spot and neither is hidden here; the model
        // receives both nodes, and a new state would have to join the stack and the model alike.
        var root = Plate(picture, Stack(available, locked)).Gap(10).Named("EventNotifier");
        return Group("EventNotifierHolder", root)
            .Size(380, 100)
            .ClickThrough()
            .With(
                new EventPassWorldMapNotifierViewModel
                {
                    widgetRoot = root,
                    eventAvailableState = available,
                    eventLockedState = locked,
                    bgRoot = picture,
                    eventAvailableHeaderText = availableText,
                    eventLockedHeaderText = lockedText,
                    timeToEnd = new FormattedTimeSpanProperty(timeText, EventPassWindowScreen.Countdown()),
                    _activeButtonColor = Color.White,
                    _lockedButtonColor = Color.Hex(0x9A9A9A),
                }
            );
    }
}
