using Quarrin.Controllers;
using Quarrin.DynamicContentFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Locomotives;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Trains;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game.Startup;

public sealed class RewardControllerTests
{
    /// <summary>
    /// With another box waiting, the roulette is shown and then the box is opened, with no switch
    /// to the default state. Without one, the default state comes back and ShowReward follows. A
    /// source state such as "depot" adds its own switch between BackToPrevious and SwitchToDefault.
    /// </summary>
    [Theory]
    [InlineData(true, "", "BackToPrevious,Roulette box,Open box roulette_window promo_code_loot_box collect")]
    [InlineData(false, "", "BackToPrevious,SwitchToDefault,ShowReward")]
    [InlineData(false, "depot", "BackToPrevious,SwitchTo depot,SwitchToDefault,ShowReward")]
    public void CollectingARolledItemOpensTheNextBoxOfItsCoinOrShowsWhatRemains(
        bool anotherBox,
        string sourceState,
        string expected
    )
    {
        using var engine = new TestEngine();
        var calls = new Calls();
        var source = new RouletteShowProcessPresenter(
            Inert.Create<Quarrin.GameLogicLayer.Adapters.Api.LootBoxes.ILootBoxAdapter>(),
            Inert.Create<Quarrin.ViewLayer.PresentersLayer.Services.IUiViewSwitchService>(),
            Inert.Create<Quarrin.UI.Back.IBackButtonService>(),
            Inert.Create<IDepotInteractionService>(),
            Inert.Create<Quarrin.Presenters.Hud.IRegionHudLocker>()
        )
        {
            SourceState = sourceState,
        };
        // The id "coin" ties the doubles together: Coin returns it as RewardId, Boxes recognises
        // it as a loot box coin, and Rows holds the currency row under it. Changing it in one
        // place breaks the link.
        var context = new UiContext.Impl.UiContext();
        context.RewardInfo.Current = new(new Coin(), 1, false, 0);
        context.RewardInfo.HasCurrent = true;
        var controller = new RewardPopupFeatureController(
            calls,
            calls,
            Inert.Create<IGlimraQuarrin>(),
            calls,
            context,
            new Boxes(anotherBox),
            new Rows(new CurrencyConfig { Id = "coin" }),
            Inert.Create<ILocomotivesLootBoxViewFeature>(),
            Inert.Create<IDynamicContentCache>(),
            Opening.Create<IRoulettePresenter>(calls.Made),
            Opening.Create<IOpenLootBoxPresenter>(calls.Made),
            source
        );

        engine.Run(controller.CompleteCollection());

        Assert.Equal(expected, string.Join(",", calls.Made));
        // Only the "depot" row starts with a state to lose, so that row proves that the run clears
        // it.
        Assert.Equal("", source.SourceState);
    }

    /// <summary>Notes the roulette's showing and opening of a box in the same list as the other calls.</summary>
    public class Opening : System.Reflection.DispatchProxy
    {
        /// <summary>
        /// Filled in by Create after construction, because DispatchProxy builds the instance itself
        /// through a parameterless constructor.
        /// </summary>
        private List<string> _made = null!;

        public static T Create<T>(List<string> made)
        {
            var proxy = Create<T, Opening>();
            ((Opening)(object)proxy!)._made = made;
            return proxy;
        }

        /// <summary>
        /// Each call on the proxied interface arrives here and is told apart by its method name.
        /// The returned object has to fit the method's own return type, hence a plain Task for the
        /// roulette and a Task of bool for the opening. Any other member throws, so a new call by
        /// the controller needs a case here.
        /// </summary>
        protected override object? Invoke(System.Reflection.MethodInfo? method, object?[]? args)
        {
            switch (method!.Name)
            {
                case nameof(IRoulettePresenter.ShowLootBoxWithoutPreview):
                    _made.Add("Roulette " + args![0]);
                    return Task.CompletedTask;
                case nameof(IOpenLootBoxPresenter.OpenLootBox):
                    // Joins all the arguments, so the expected text pins their values and their
                    // order.
                    _made.Add("Open " + string.Join(" ", args!));
                    return Task.FromResult(true);
                default:
                    throw new InvalidOperationException($"Unexpected {method.Name}");
            }
        }
    }

    private sealed class Calls : IRewardPopupFeature, ILootBoxesFeature, IViewStateMachine
    {
        public List<string> Made { get; } = [];
        public bool Ignore3D { get; set; }
        public string CurrentStateId => "";
        public bool IsLoading => false;
        public bool IsOnDefaultState => false;

        /// <summary>
        /// The empty members leave no entry, so the expected strings say nothing about whether they
        /// were called.
        /// </summary>
        public void AddRewardToShow(Quarrin.Model.IRewardData data) { }

        public void AddRewardToShow(string configId) { }

        public void AddTemporaryToShow(Quarrin.Model.ITemporaryRewardData data) { }

        public void SortRewards() { }

        public Task ShowReward() => Note("ShowReward");

        /// <summary>
        /// Gives the same box for any coin and region; its id is the "box" in the expected strings.
        /// </summary>
        public LootBoxConfig? GetLootBoxBasedOnCurrency(CurrencyConfig coin, IRegionModel region) => new() { Id = "box" };

        public Task SwitchTo(string stateId) => Note("SwitchTo " + stateId);

        public Task SwitchToDefault() => Note("SwitchToDefault");

        public Task BackToPrevious() => Note("BackToPrevious");

        public void ClearHistory() { }

        /// <summary>
        /// Records before the completed task is returned, so the list follows the order of the
        /// calls and not of the awaits.
        /// </summary>
        private Task Note(string call)
        {
            Made.Add(call);
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// One flag answers both questions about unclaimed boxes, so they cannot disagree within a row.
    /// </summary>
    private sealed class Boxes(bool anotherBox) : IOpenLootBoxFeature
    {
        public bool HasUnclaimedLootBoxRewards() => anotherBox;

        public Quarrin.Model.IRewardData CreateUnclaimedLootBoxRewardData() => null!;

        public bool IsLootBoxCoinCurrency(string rewardId) => rewardId == "coin";

        public bool HasUnclaimedLootBox(LootBoxConfig lootBox) => anotherBox;
    }

    private sealed class Coin : GameLogicLayer.Features.Rewards.IRewardConfig
    {
        public int Order => 0;
        public string LocalizationNameId => "";
        public string Icon => "";
        public string RewardId => "coin";
    }

    /// <summary>
    /// Stores the rows by Id, so two rows with the same Id would make ToDictionary throw.
    /// </summary>
    private sealed class Rows : Tolvek.Core.Api.Utils.DataStorage<BaseConfigData>, IConfigService
    {
        public Rows(params BaseConfigData[] rows) => Load(rows.ToDictionary(row => row.Id));
    }
}
