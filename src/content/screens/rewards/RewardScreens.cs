/*
 * Ties the view states of the reward popups to the functions that build them, and builds the
 * popups for a single countable reward and for a reached level. Register stores a configuration
 * factory for each state, and a tree is made only when that configuration's makeWidgets runs.
 * Inside a tree, view models and animations hold direct references to the nodes they move, while
 * texts, icons and clicks are bound by member name. Collect supplies the claim button here and in
 * the roulette's claim popups.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewModels.Rewards;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Rewards;

/// <summary>
/// The popups that hand rewards to the player. None of them can be left by a step back: their callers wait for the claim, so
/// Escape does nothing here and the claim button is the only way on.
/// </summary>
public static class RewardScreens
{
    /// <summary>
    /// The name of each ViewStates member becomes the end of its configuration path, so renaming a
    /// member moves its registration as well.
    /// </summary>
    public static void Register()
    {
        Add(ViewStates.reward_countable_single, SingleCountable);
        Add(ViewStates.reward_multiple, MultipleRewardScreen.Build);
        Add(ViewStates.reward_notification, NotificationScreen.Build);
        // In the depot, where the granted locomotive rolls out of the shed behind its card; like the depot's own screens it
        // takes the place of the HUD, which comes back with the state before it.
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{ViewStates.reward_locomotive}",
            () =>
                new ViewStateConfiguration(nameof(ViewStates.reward_locomotive))
                {
                    uiLayer = ViewStateUiLayer.Window,
                    makeWidgets = () => [Node.Template(LootBoxRewardScreens.GrantedLocomotive).Require<Widget>()],
                    changeView = true,
                    gameViewId = Models.DepotViews.SceneName,
                    cameraType = Quarrin.Model.CameraModels.CameraType.LocomotiveUpgrade,
                }
        );
        Add(ViewStates.reward_locomotive_loot_box, LootBoxRewardScreens.LocomotiveLootBox);
        Add(ViewStates.reward_detail_loot_box, LootBoxRewardScreens.DetailsLootBox);
        Add(ViewStates.RewardPopup, RewardPopupScreen.Build);
        Add(ViewStates.reward_temporary, LootBoxRewardScreens.TemporaryDriver);
        Add(ViewStates.LevelRewardsWindow, LevelRewards);
        // This is the one call of Add that leaves the default popup layer and puts its screen on
        // the window layer.
        Add(ViewStates.locomotive_chest_reward_dynamic, LootBoxRewardScreens.ClaimLocomotive, ViewStateUiLayer.Window);
    }

    public static Node SingleCountable()
    {
        // Each state brings its own model, and the container that holds them is taken out here
        // because the root view model needs it. The two currency states differ only in their name,
        // their model and the list of counters in their header.
        var states = Stack(
                CurrencyState("Currency", new SingleCurrencyRewardViewModel(), ["Soft", "Hard", "Keys"]),
                CurrencyState(
                    "Details",
                    new SingleDetailsRewardViewModel(),
                    ["NormalDetails", "RareDetails", "EpicDetails", "LegendaryDetails"]
                ),
                ResourceState()
            )
            .Named("States")
            .With(new StateContainer(), out var container);
        return Group("reward_countable_single", Dialog("reward_title", states).PopsIn())
            .With(new Widget(), new SingleCountableRewardViewModel { stateContainer = container });
    }

    /// <summary>What a reached level gives, in a row, taken with one press.</summary>
    public static Node LevelRewards()
    {
        // The model is made first because Items fills its _rewards field while the row is being
        // built. LevelReward is passed as a function, so that the container can make an entry for
        // each reward.
        var model = new LevelRewardsViewModel();
        var entries = Row().Gap(24).Items(out model._rewards, LevelReward).Named("Rewards");
        return Group(
                "LevelRewardsWindow",
                Dialog(
                        "reward_title",
                        Heading().Tint(Palette.Ink).BindFormat("reward_level", nameof(LevelRewardsViewModel.Level)),
                        entries,
                        Collect(nameof(LevelRewardsViewModel.ClaimReward)).BindInteractable(nameof(LevelRewardsViewModel.IsIdle))
                    )
                    .PopsIn()
            )
            .With(new Widget(), model);
    }

    /// <summary>
    /// Builds one entry with its own view model, whose members feed the icon and the amount. The N0
    /// format groups digits by the current culture: 1500 reads "+1,500" where the comma is the
    /// separator.
    /// </summary>
    private static Node LevelReward() =>
        Column(
                Medallion(Icon(out _, 90).BindIcon(nameof(LevelRewardEntryViewModel.CountableIconPath)), 130),
                Title()
                    .Tint(Palette.Ink)
                    .BindText<int>(nameof(LevelRewardEntryViewModel.CountableAmount), amount => $"+{amount:N0}")
            )
            .Gap(8)
            .Align(Place.Center)
            .Named("Reward")
            .With(new LevelRewardEntryViewModel());

    /// <summary>A currency and, at the top of the popup, the counters it flies into: inside it, so that they hide none of the window beneath.</summary>
    private static Node CurrencyState(string name, SingleCurrencyStateViewModel model, List<string> header)
    {
        var picture = Medallion(Icon(out _, 150).BindIcon(nameof(SingleCurrencyStateViewModel.MainIcon)), 220);
        var counters = Row().Gap(20).Items(out var currencies, RouletteScreens.HeaderCurrency);
        // One panel object serves the model, the animation and the header node. They must stay the
        // same instance, or the animation would address counters other than those on show.
        model._currencyPanel = new Views.Currencies.CurrencyPanel { currenciesViewContainer = currencies, currencies = header };
        model._animation = new CurrencyAnimation { currencyPanel = model._currencyPanel, startVFXPosition = picture };
        return Column(
                counters.OnPlate().Pad(24, 8, 24, 10).Hug().With(model._currencyPanel).Named("Header"),
                picture,
                Heading().Tint(Palette.Ink).BindText(nameof(SingleCountableStateViewModel.AmountText)).Named("Amount"),
                Collect(nameof(SingleCountableStateViewModel.ClaimReward))
                    .BindInteractable(nameof(SingleCountableStateViewModel.IsIdle))
            )
            .Gap(20)
            .Align(Place.Center)
            .Named(name)
            .With(model, model._animation)
            .Hidden();
    }

    /// <summary>A resource on its background, which flies up to the storage's mark at the top.</summary>
    private static Node ResourceState()
    {
        var model = new SingleResourceRewardViewModel();
        var picture = Medallion(
            Stack(
                Icon(out _, 150).BindIcon(nameof(SingleResourceRewardViewModel.ResourceBgIcon)),
                Icon(out _, 120).BindIcon(nameof(SingleResourceRewardViewModel.ResourceIcon))
            ),
            220
        );
        // The mark is kept in a variable because it is used twice: as a child of the column and as
        // the point where the resource's flight ends.
        var target = Icon("storage", 72).Anchor(Place.Top, 0, -250).Named("Storage");
        model._animation = new ResourceAnimation { startVFXPosition = picture, targetVFXPosition = target };
        return Column(
                target,
                picture,
                Heading().Tint(Palette.Ink).BindText(nameof(SingleCountableStateViewModel.AmountText)).Named("Amount"),
                Collect(nameof(SingleCountableStateViewModel.ClaimReward))
                    .BindInteractable(nameof(SingleCountableStateViewModel.IsIdle))
            )
            .Gap(20)
            .Align(Place.Center)
            .Named("Resource")
            .With(model, model._animation)
            .Hidden();
    }

    /// <summary>
    /// The method is given by name and is looked up on a view model, so callers pass it with
    /// nameof. The button comes without an interactable binding; each caller adds one to IsIdle,
    /// which keeps the reward from being claimed while the model is busy.
    /// </summary>
    internal static Node Collect(string method) =>
        ActionButton("reward_collect", Tone.Confirm).Hug().OnClick(method).Named("Collect");

    /// <summary>
    /// RewardPopup, for example, is stored under ConfigurationsPath followed by "/RewardPopup". The
    /// build function must return a node that carries a Widget, because Require takes the Widget
    /// from the template's root.
    /// </summary>
    private static void Add(ViewStates state, Func<Node> build, ViewStateUiLayer layer = ViewStateUiLayer.Popup) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    uiLayer = layer,
                    makeWidgets = () => [Node.Template(build).Require<Widget>()],
                }
        );
}
