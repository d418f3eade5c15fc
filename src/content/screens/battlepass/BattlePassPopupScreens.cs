using Quarrin.Content.Models;
using Quarrin.Content.Screens.Rewards;
using Quarrin.Model.CameraModels;
using Quarrin.Presenters.BattlePass;
using Quarrin.UI.Back;
using Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.BattlePass;

/// <summary>The battle pass's popups, the preview of its final locomotive in the depot, and its button on the HUD.</summary>
public static class BattlePassPopupScreens
{
    public static void Register()
    {
        PassWindowScreens.RegisterPopup(ViewStates.BattlePassLevelUpPopup, LevelUp);
        PassWindowScreens.RegisterPopup(ViewStates.BattlePassEndPopup, End);
        PassWindowScreens.RegisterPopup(ViewStates.BattlePassInstructionPopup, Guide);
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{BattlePassLocomotivePreviewPresenter.PreviewState}",
            () =>
                new ViewStateConfiguration(BattlePassLocomotivePreviewPresenter.PreviewState)
                {
                    makeWidgets = () => [Node.Template(Preview).Require<Widget>()],
                    changeView = true,
                    gameViewId = DepotViews.SceneName,
                    cameraType = CameraType.LocomotiveUpgrade,
                }
        );
    }

    /// <summary>A level reached: its two rewards, and the way to them on the strip.</summary>
    internal static Node LevelUp()
    {
        var model = new BattlePassLevelUpPopupViewModel();
        var free = BattlePassCards.RewardCard(out var freeCard);
        var premium = BattlePassCards.RewardCard(out var premiumCard);
        model.freeReward = freeCard;
        model.premiumReward = premiumCard;
        return Group(
                nameof(ViewStates.BattlePassLevelUpPopup),
                Backdrop(),
                Dialog(
                        "bp_levelup_title",
                        Medallion(
                            Heading().Tint(Palette.Ink).BindText<int>(nameof(model.Level), level => $"{level}").Named("Level"),
                            120
                        ),
                        Label().Tint(Palette.Ink).BindFormat("bp_levelup_text", nameof(model.Level)),
                        Row(
                                Column(Note("bp_track_free"), free).Gap(6).Align(Place.Center),
                                Column(Note("bp_track_premium"), premium).Gap(6).Align(Place.Center)
                            )
                            .Gap(40),
                        Row(
                                ActionButton("bp_levelup_later", Tone.Act)
                                    .Named("Later")
                                    .OnClick(nameof(model.ClosePopup))
                                    .With(new BackKeyButton()),
                                ActionButton("bp_levelup_to_rewards", Tone.Confirm)
                                    .Named("ToRewards")
                                    .OnClick(nameof(model.GoToRewards))
                            )
                            .Gap(Metrics.Gap)
                    )
                    .PopsIn()
            )
            .With(new Widget(), model);
    }

    /// <summary>The pass is over: closing settles what is owed.</summary>
    internal static Node End() =>
        Group(
                nameof(ViewStates.BattlePassEndPopup),
                Backdrop(),
                Dialog(
                        "bp_end_title",
                        Medallion(Icon("trophy", 90), 140),
                        Paragraph("bp_end_text").Tint(Palette.Ink),
                        ActionButton("bp_end_collect", Tone.Confirm)
                            .Named("CollectEnd")
                            .OnClick(nameof(BattlePassEndPopupViewModel.CloseHandler))
                            .With(new BackKeyButton())
                    )
                    .PopsIn()
            )
            .With(new Widget(), new BattlePassEndPopupViewModel());

    /// <summary>How the pass works, in three short steps.</summary>
    internal static Node Guide() =>
        Group(
                nameof(ViewStates.BattlePassInstructionPopup),
                Window(
                        "help",
                        "bp_guide_title",
                        Row(Icon("orders", 64), Paragraph("bp_guide_tasks").Tint(Palette.Ink)).Gap(Metrics.Gap),
                        Row(Icon("ticket", 64), Paragraph("bp_guide_levels").Tint(Palette.Ink)).Gap(Metrics.Gap),
                        Row(Icon("star", 64), Paragraph("bp_guide_premium").Tint(Palette.Ink)).Gap(Metrics.Gap)
                    )
                    .OnClose(nameof(BattlePassInstructionPopupViewModel.Close))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(new Widget(), new BattlePassInstructionPopupViewModel());

    /// <summary>The final locomotive in the depot, beside a card of its name, type, region and capacity.</summary>
    internal static Node Preview()
    {
        var model = new LocomotivePreviewViewModel();
        var region = Icon(out var regionIcon, 44);
        var info = Card(
                "PreviewInfo",
                Row(
                        IconButton("back", Tone.Alert, 60)
                            .Named("Back")
                            .OnClick(nameof(model.BackClicked))
                            .With(new BackKeyButton()),
                        Heading().Tint(Palette.Ink).BindKey(nameof(model.LocomotiveLocalizationKey)).Named("Name").Flex()
                    )
                    .Gap(Metrics.Gap),
                Row(
                        Chip(Palette.Accent, Label().Light().BindKey(nameof(model.LocomotiveTypeLocalizationKey)))
                            .BindTint(nameof(model.LocomotiveNameColor))
                            .Hug(),
                        region.Bind<string>(
                            nameof(model.LocomotiveRegionIconPath),
                            path => regionIcon.Sprite = string.IsNullOrEmpty(path) ? null : Assets.Load<Sprite>(path)
                        )
                    )
                    .Gap(12),
                Row(
                        Icon("capacity", 44),
                        Label()
                            .Tint(Palette.Ink)
                            .BindFormat("bp_preview_capacity", nameof(model.BaseCapacity), nameof(model.MaxCapacity))
                    )
                    .Gap(8),
                ProgressBar(Tone.Act).BindFill(nameof(model.CurrentCapacitySliderValue)).Width(480),
                Chip(Tone.Confirm, Label("bp_preview_owned").Light()).Hug().BindActive(nameof(model.IsObtained)),
                Note("bp_preview_from_pass").BindHidden(nameof(model.IsObtained))
            )
            .Width(600)
            .Anchor(Place.Right, Metrics.Margin, 0);
        return Group("BattlePassLocomotivePreview", info).With(new Widget(), model);
    }

    /// <summary>
    /// The HUD's button to the pass, with the badge of what waits and the notices of a task just done or a new task. The lessons
    /// reveal it.
    /// </summary>
    internal static Node HudButton()
    {
        var badge = Badge(out var count).Localized(out var countText).Named("BattlePassBadge");
        countText.LocalizationKey = "bp_badge_count";
        // Above the button, pointing down at it: beside it, at the screen's edge, there is no room. It stands high enough to
        // leave the badge's count, at the button's corner, in sight.
        var done = Tip(Row(Icon("check", 40), Label("bp_notice_task_done").Tint(Palette.Ink)).Gap(8), Place.Bottom)
            .Clickable(out var noticeButton)
            .Anchor(Place.Top, 0, -NoticeLift)
            .OverTheHud()
            .Named("BattlePassNotice");
        var doneGroup = Hushed(done);
        var doneWidget = new Widget();
        done.With(doneWidget, new NoticeAnimation { group = doneGroup });
        var fresh = Tip(Row(Icon("star", 40), Label("bp_notice_new_task").Tint(Palette.Ink)).Gap(8), Place.Bottom)
            .Anchor(Place.Top, 0, -NoticeLift)
            .OverTheHud()
            .ClickThrough()
            .Named("BattlePassNewTask");
        var freshGroup = Hushed(fresh);
        var freshWidget = new Widget();
        fresh.With(freshWidget, new NoticeAnimation { group = freshGroup });
        return Pieces
            .HudButton("ticket", "hud_battlepass")
            .Named("hud_battlepass")
            .OnClick(nameof(BattlePassHudButtonViewModel.OpenBattlePassWindow))
            .Put(badge, done, fresh)
            .With(
                new BattlePassHudButtonViewModel(),
                new BattlePassHudNotificationViewModel
                {
                    showNotificationAnimation = new WidgetAnimation(doneWidget, NoticeAnimation.Id),
                    showNewTaskNotificationAnimation = new WidgetAnimation(freshWidget, NoticeAnimation.Id),
                    hasReadyToClaimObject = badge,
                    countText = countText,
                    notificationButton = noticeButton,
                }
            );
    }

    /// <summary>How far above the HUD button's top its notices stand: clear of the badge that juts out at its corner.</summary>
    private const float NoticeLift = 90;

    /// <summary>
    /// A notice is out of sight and takes no tap until its animation plays it: the bubble's own pop-in, which would show it
    /// whenever the HUD does, is off.
    /// </summary>
    private static CanvasGroup Hushed(Node notice)
    {
        notice.Get<PopIn>()!.Enabled = false;
        notice.Ensure(out CanvasGroup group);
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        return group;
    }
}

/// <summary>A notice beside the HUD button: it fades in, stays a moment to be read or tapped, and fades out.</summary>
internal sealed class NoticeAnimation : Tolvek.Widgets.Extensions.CurveComponent
{
    public const string Id = "notice";

    [Wired]
    internal CanvasGroup group = null!;

    public NoticeAnimation() => _animation = Tolvek.Engine.Animation.Curve.Polyline((0, 0), (0.25f, 1), (2.75f, 1), (3, 0));

    public override string GetId() => Id;

    protected override void Apply(float value)
    {
        group.Alpha = value;
        group.BlocksRaycasts = value > 0.5f;
        group.Interactable = value > 0.5f;
    }
}
