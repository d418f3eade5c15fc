/*
 * Builds the daily rewards window as a tree of nodes and ties it to its view models. Register
 * files a configuration that uses Build as the template for its widget. Build makes one
 * DailyRewardsViewModel and passes it to Day and Milestone through lambdas, so the cards and the
 * window work on the same model. The collections of cards and the animations are stored on that
 * model before the tree is put together. The sparks and the milestones both turn a share from 0 to
 * 1 into a place along CounterWidth.
 */
using Quarrin.DailyRewards.Views;
using Quarrin.UiLibrary;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Daily;

/// <summary>
/// The daily rewards window: a card for each day of the chain, today's ready to collect, and below them the counter of days in
/// the game, with the milestone rewards standing along it at their days.
/// </summary>
public static class DailyRewardsScreen
{
    /// <summary>
    /// One length shared by the bar, the group of milestones and both position formulas. A share of
    /// 0.5 lands at 590 for the sparks and for a milestone alike. If one of them had another width,
    /// the milestones would no longer stand where the fill reaches them.
    /// </summary>
    private const float CounterWidth = 1180;

    /// <summary>
    /// The path and the configuration's name both come from the same enum member, so a rename keeps
    /// them in step. Build is handed over as a method and not called here. Require&lt;Widget&gt;
    /// relies on the Widget that Build attaches to its root.
    /// </summary>
    public static void Register() =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{ViewStates.DailyRewardsWindow}",
            () =>
                new ViewStateConfiguration(nameof(ViewStates.DailyRewardsWindow))
                {
                    // On the window layer: a window under a popup is not enabled again, and its close would do nothing.
                    uiLayer = ViewStateUiLayer.Window,
                    makeWidgets = () => [Node.Template(Build).Require<Widget>()],
                }
        );

    public static Node Build()
    {
        // Made first because the bindings, the animations and the card recipes below all lean on
        // it. Each call of Build makes a new model, so two built windows share no state through
        // it.
        var model = new DailyRewardsViewModel();
        // The sparks ride on the end of the counter's fill.
        var sparks = Sparkles("SliderSparks", out var particle, 30).Anchor(Place.Left);
        // The sparks are anchored at the left, so x is counted from the bar's left end: 0.25 gives
        // 295 and 1 gives 1180. The clamp keeps them on the bar when the value leaves the range,
        // so 1.2 still gives 1180.
        sparks.Bind<float>(
            nameof(DailyRewardsViewModel.CounterSliderValue),
            value => sparks.Rect().AnchoredPosition = new(Math.Clamp(value, 0, 1) * CounterWidth, 0)
        );
        // The model and the animations point at each other, so one link has to be set after both
        // exist: the animations take the model here, and the next statement gives the model its
        // animations. Both are attached to the window's root at the end.
        var animations = new DailyRewardsAnimations { viewModel = model, _sliderParticle = particle };
        model._animations = animations;
        // Day is a recipe for one card, and the lambda carries the window's model into it. Items
        // gives back the collection, which the model needs in order to reach its cards.
        var days = Row().Gap(20).Items(out var dayCards, () => Day(model));
        model._rewardViews = dayCards;
        // A plain group and not a row, because each milestone sets its own position from its share
        // of the counter. Its width must stay equal to the bar's for the two to line up.
        var milestones = Group("Milestones").Size(CounterWidth, 200).Items(out var milestoneCards, () => Milestone(model));
        model._counterViews = milestoneCards;
        // The root carries the DailyRewardsWindow whose CallClose the close button names, and the
        // model whose properties the bindings above name. Those names are given by nameof, so
        // renaming a member carries through to its binding.
        return Group(
                nameof(ViewStates.DailyRewardsWindow),
                Window(
                        "calendar",
                        "daily_title",
                        Note("daily_hint"),
                        days.Named("Days"),
                        Column(
                                Row(
                                        Icon("calendar", 40),
                                        Title()
                                            .Tint(Palette.Ink)
                                            .BindFormat("daily_counter", nameof(DailyRewardsViewModel.CounterDays))
                                            .Named("Counter"),
                                        Chip(Tone.Busy, Label("daily_milestone_today").Light())
                                            .BindActive(nameof(DailyRewardsViewModel.HasCounterReward))
                                    )
                                    .Gap(10),
                                ProgressBar(Tone.Experience)
                                    .BindFill(nameof(DailyRewardsViewModel.CounterSliderValue))
                                    .Width(CounterWidth)
                                    .Put(sparks)
                                    .Named("CounterBar"),
                                milestones
                            )
                            .Gap(12)
                            // Room for the last milestone, which stands on the very end of the counter.
                            .Pad(48, 0)
                            .Align(Place.Center)
                    )
                    .OnClose(nameof(DailyRewardsWindow.CallClose))
                    .At("Close", node => node.With(new UI.Back.BackKeyButton()))
            )
            .With(new Widget(), new DailyRewardsWindow(), new ViewStateMachine.OldUiWindowExtension(), model, animations);
    }

    /// <summary>A day card: its day, what it gives, and a collect button while it can be collected.</summary>
    private static Node Day(DailyRewardsViewModel window)
    {
        // Starts hidden and is handed to the card's _vfx, which holds it as _cardVFXOuter. It
        // comes first in the stack so that it lies behind the card, and it lets clicks through.
        var glow = Group("Glow")
            .With(new Panel { Color = Palette.Accent.WithAlpha(0.5f), Radius = Metrics.WellRadius })
            .Fill(-8)
            .ClickThrough()
            .Hidden();
        // IsContainerReward chooses between two labels: when false, the count shows, so 5 reads
        // "x5"; when true, the reward's name shows instead. The three parts of the state share one
        // place but have a flag each, so two flags set together would draw one part over another.
        // The card is taken out of With because its _vfx, set in the initializer, has to be
        // attached to the node as well.
        return Stack(
                glow,
                Card(
                        "DayCard",
                        Label().Tint(Palette.Quiet).BindFormat("daily_day", nameof(DailyRewardViewModel.RewardDayNum)),
                        Icon(out _, 110).BindIcon(nameof(DailyRewardViewModel.RewardIcon)),
                        Label()
                            .Tint(Palette.Ink)
                            .BindText<int>(nameof(DailyRewardViewModel.RewardCount), count => $"x{count}")
                            .BindHidden(nameof(DailyRewardViewModel.IsContainerReward))
                            .Named("Amount"),
                        Label()
                            .Tint(Palette.Ink)
                            .BindKey(nameof(DailyRewardViewModel.RewardName))
                            .BindActive(nameof(DailyRewardViewModel.IsContainerReward))
                            .Named("Box"),
                        // The state below keeps its room whether it shows or not, so that every card's icon stands at one height.
                        Stack(
                                Chip(Tone.Confirm, Icon("check", 32), Label("daily_collected").Light().Named("Taken"))
                                    .BindActive(nameof(DailyRewardViewModel.IsCollectedState))
                                    .Named("Collected"),
                                ActionButton("reward_collect", Tone.Confirm)
                                    .OnClick(nameof(DailyRewardViewModel.CollectClicked))
                                    .BindActive(nameof(DailyRewardViewModel.IsCollectState))
                                    .Named("Collect"),
                                Note("daily_tomorrow").BindActive(nameof(DailyRewardViewModel.IsComingNext))
                            )
                            .Height(Metrics.ControlHeight)
                            .Named("State")
                    )
                    .Align(Place.Center)
                    .Width(230)
                    .MinHeight(330)
            )
            .Named("Day")
            .With(
                new DailyRewardViewModel
                {
                    _dailyRewardsViewModel = window,
                    _vfx = new() { _cardVFXOuter = glow },
                },
                out var card
            )
            .With(card._vfx!);
    }

    /// <summary>A milestone: it stands on the counter at its day, and is claimed by a tap once the counter has reached it.</summary>
    private static Node Milestone(DailyRewardsViewModel window)
    {
        // The anchor at the top left and the pivot at the top middle make x the distance from the
        // group's left edge to the milestone's middle. A milestone 150 wide therefore reaches 75
        // to each side of its day.
        var node = Column(
                Medallion(Icon(out _, 70).BindIcon(nameof(CounterRewardViewModel.RewardIcon)), 96),
                Label()
                    .Tint(Palette.Ink)
                    .BindText<int>(nameof(CounterRewardViewModel.RewardCount), count => $"x{count}")
                    .BindHidden(nameof(CounterRewardViewModel.IsContainer)),
                Label()
                    .Tint(Palette.Ink)
                    .FontSize(Metrics.NoteText)
                    .BindKey(nameof(CounterRewardViewModel.RewardName))
                    .BindActive(nameof(CounterRewardViewModel.IsContainer)),
                Chip(Tone.Confirm, Label("reward_collect").Light())
                    .OnClick(nameof(CounterRewardViewModel.GetCounterReward))
                    .BindActive(nameof(CounterRewardViewModel.IsCollectState))
                    .Named("Claim"),
                Chip(Tone.Unavailable, Icon("check", 28))
                    .BindActive(nameof(CounterRewardViewModel.IsCollectedState))
                    .Named("Taken"),
                Label().Tint(Palette.Quiet).BindFormat("daily_day", nameof(CounterRewardViewModel.RewardDayNum))
            )
            .Gap(2)
            .Align(Place.Center)
            .Width(150)
            .Anchor(Place.TopLeft)
            .Pivot(Place.Top)
            .Named("Milestone");
        // This share comes from the milestone's own view model, not from the window's property of
        // the same name that moves the sparks. A share of 0.25 puts the milestone at 295, just
        // where the fill ends when the window's value is 0.25.
        return node.Bind<float>(
                nameof(CounterRewardViewModel.CounterSliderValue),
                share => node.Rect().AnchoredPosition = new(Math.Clamp(share, 0, 1) * CounterWidth, 0)
            )
            .With(new CounterRewardViewModel { _dailyRewardsViewModel = window });
    }
}
