using Quarrin.Controllers;
using Quarrin.DynamicContentFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Locomotives;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Trains;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game.Startup;

public sealed class RewardControllerTests
{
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
        var source = new Source { SourceState = sourceState };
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
            calls,
            calls,
            source
        );

        engine.Run(controller.CompleteCollection());

        Assert.Equal(expected, string.Join(",", calls.Made));
        Assert.Equal("", source.SourceState);
    }

    private sealed class Calls
        : IRewardPopupFeature,
            ILootBoxesFeature,
            IViewStateMachine,
            IRoulettePresenter,
            IOpenLootBoxPresenter
    {
        public List<string> Made { get; } = [];
        public bool Ignore3D { get; set; }
        public string CurrentStateId => "";
        public bool IsLoading => false;
        public bool IsOnDefaultState => false;

        public void AddRewardToShow(Quarrin.Model.IRewardData data) { }

        public void AddRewardToShow(string configId) { }

        public void AddTemporaryToShow(Quarrin.Model.ITemporaryRewardData data) { }

        public void SortRewards() { }

        public Task ShowReward() => Note("ShowReward");

        public LootBoxConfig? GetLootBoxBasedOnCurrency(CurrencyConfig coin, IRegionModel region) => new() { Id = "box" };

        public Task SwitchTo(string stateId) => Note("SwitchTo " + stateId);

        public Task SwitchToDefault() => Note("SwitchToDefault");

        public Task BackToPrevious() => Note("BackToPrevious");

        public void ClearHistory() { }

        public Task ShowLootBoxWithoutPreview(string lootBoxId) => Note("Roulette " + lootBoxId);

        public Task ShowLootBoxWithoutPreview(string lootBoxId, string sourceState) => Note("Roulette " + lootBoxId);

        public Task OpenLocomotiveLootBoxRewardWithoutPayment(string lootBoxId) => Note("Open " + lootBoxId);

        public void SetObtained(string locomotiveId) { }

        public void ClearObtained() { }

        public async Task<bool> OpenLootBox(string lootBoxId, string screen, string category, string result)
        {
            await Note($"Open {lootBoxId} {screen} {category} {result}");
            return true;
        }

        private Task Note(string call)
        {
            Made.Add(call);
            return Task.CompletedTask;
        }
    }

    private sealed class Boxes(bool anotherBox) : IOpenLootBoxFeature
    {
        public bool HasUnclaimedLootBoxRewards() => anotherBox;

        public Quarrin.Model.IRewardData CreateUnclaimedLootBoxRewardData() => null!;

        public bool IsLootBoxCoinCurrency(string rewardId) => rewardId == "coin";

        public bool HasUnclaimedLootBox(LootBoxConfig lootBox) => anotherBox;
    }

    private sealed class Source : IRouletteShowProcessPresenter
    {
        public string SourceState { get; set; } = "";
    }

    private sealed class Coin : GameLogicLayer.Features.Rewards.IRewardConfig
    {
        public int Order => 0;
        public string LocalizationNameId => "";
        public string Icon => "";
        public string RewardId => "coin";
    }

    private sealed class Rows : Tolvek.Core.Api.Utils.DataStorage<BaseConfigData>, IConfigService
    {
        public Rows(params BaseConfigData[] rows) => Load(rows.ToDictionary(row => row.Id));
    }
}
