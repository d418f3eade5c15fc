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
    public static void Register()
    {
        Add(ViewStates.reward_countable_single, SingleCountable);
        Add(ViewStates.reward_multiple, MultipleRewardScreen.Build);
        Add(ViewStates.reward_notification, NotificationScreen.Build);
        Add(ViewStates.reward_locomotive, LootBoxRewardScreens.GrantedLocomotive);
        Add(ViewStates.reward_locomotive_loot_box, LootBoxRewardScreens.LocomotiveLootBox);
        Add(ViewStates.reward_detail_loot_box, LootBoxRewardScreens.DetailsLootBox);
        Add(ViewStates.RewardPopup, RewardPopupScreen.Build);
        Add(ViewStates.reward_temporary, LootBoxRewardScreens.TemporaryDriver);
        Add(ViewStates.locomotive_chest_reward_dynamic, LootBoxRewardScreens.ClaimLocomotive, ViewStateUiLayer.Window);
    }

    public static Node SingleCountable()
    {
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

    /// <summary>A currency and, above the popup, the counters it flies into.</summary>
    private static Node CurrencyState(string name, SingleCurrencyStateViewModel model, List<string> header)
    {
        var picture = Medallion(Icon(out _, 150).BindIcon(nameof(SingleCurrencyStateViewModel.MainIcon)), 220);
        var counters = Row().Gap(20).Items(out var currencies, RouletteScreens.HeaderCurrency);
        model._currencyPanel = new Views.Currencies.CurrencyPanel { currenciesViewContainer = currencies, currencies = header };
        model._animation = new CurrencyAnimation { currencyPanel = model._currencyPanel, startVFXPosition = picture };
        return Column(
                counters.OnPlate().Pad(24, 8, 24, 10).Hug().Anchor(Place.Top, 0, -250).With(model._currencyPanel).Named("Header"),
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

    /// <summary>The popup's frame, above a dimmed map, with the counter that the reward flies into at its top.</summary>
    internal static Node Shell(string name, RewardCounter counter, params ReadOnlySpan<Node?> body) =>
        Group(name, Dialog("reward_title", body).PopsIn(), Counter(counter).Anchor(Place.Top, 0, 110)).With(new Widget());

    /// <summary>The counter of the currency being collected, whose icon is where the flight lands.</summary>
    internal static Node Counter(RewardCounter counter)
    {
        var to = Icon(out _, 72).BindIcon(nameof(RewardCounter.CounterIcon)).Named("To");
        counter._to = to;
        return Row(to, Title().Light().BindText(nameof(RewardCounter.CounterAmount)).Named("Amount"))
            .OnPlate()
            .Pad(24, 6, 32, 8)
            .Gap(12)
            .Hug()
            .BindActive(nameof(RewardCounter.IsCounterShown))
            .Named("Counter")
            .With(counter);
    }

    internal static Node Collect(string method) =>
        ActionButton("reward_collect", Tone.Confirm).Hug().OnClick(method).Named("Collect");

    private static void Add(ViewStates state, Func<Node> build, ViewStateUiLayer layer = ViewStateUiLayer.Popup) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    uiLayer = layer,
                    widgets = [Node.Template(build).Require<Widget>()],
                }
        );
}
