using Quarrin.Adapters.Trains;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Tests.Game.Rewards;

public sealed class RewardPresenterTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly RecordingSwitch _views = new();
    private readonly RewardPresenter _presenter;
    private readonly SingleRewardPresenter _single;
    private readonly MultipleRewardPresenter _multiple;

    public RewardPresenterTests()
    {
        var idle = Inert.Create<IOpenLootBoxPresenter>();
        var depot = Inert.Create<IDepotInteractionService>();
        (_single, _multiple) = (new(_views), new(_views));
        _presenter = new(
            _game.Get<IUnclaimedRewardsAdapter>(),
            Factory(),
            new LevelRewardsPresenter(_views),
            new LocomotiveRewardPresenter(_views, depot, idle),
            _single,
            new LootBoxSingleRewardPresenter(_views),
            new NotificationRewardPresenter(_views),
            _multiple,
            new TemporaryRewardPresenter(_views)
        );
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void RewardsShowOnePopupEachInDisplayOrderAndTheCallerResumesOnceAfterTheLast()
    {
        Queue("BattlePassPremiumReward");
        Queue("Locomotive_2");
        Queue("Soft", 100);
        Queue("lootbox_base_1");
        Queue("Soft", 50);
        Queue("Coal", 3);

        var shown = _presenter.ShowUnclaimedRewards();
        _game.Engine.Step();
        var bundle = _multiple.RewardDto!;
        Assert.Equal([("Soft", 150), ("Coal", 3)], bundle.RewardDtos.Select(entry => (entry.RewardId, entry.CountableAmount)));
        Assert.Equal(3, bundle.RewardModels.Count);

        for (var popup = 0; popup < 4; popup++)
        {
            Assert.False(shown.IsCompleted);
            _game.Engine.Run(_presenter.ShowNextRewards());
        }

        _game.Engine.Run(shown);
        Assert.Equal(
            [
                nameof(ViewStates.reward_multiple),
                nameof(ViewStates.reward_locomotive_loot_box),
                nameof(ViewStates.reward_locomotive),
                nameof(ViewStates.reward_notification),
            ],
            _views.Opened
        );
        Assert.Equal(3, _views.Closed);
    }

    [Fact]
    public void ASecondShowDuringACycleAddsOnlyNewRewardsAndEndsWithTheCycle()
    {
        Queue("Hard", 5);
        var first = _presenter.ShowUnclaimedRewards();
        _game.Engine.Step();
        Queue("BattlePassPremiumReward");
        var second = _presenter.ShowUnclaimedRewards();
        _game.Engine.Step();

        _game.Engine.Run(_presenter.Claim(_single.RewardDto!));
        _game.Engine.Run(_presenter.ShowNextRewards());
        Assert.False(second.IsCompleted);
        _game.Engine.Run(_presenter.ShowNextRewards());

        _game.Engine.Run(Task.WhenAll(first, second));
        Assert.Equal([nameof(ViewStates.reward_countable_single), nameof(ViewStates.reward_notification)], _views.Opened);
    }

    [Fact]
    public void NothingToShowCompletesAtOnceAndOpensNothing()
    {
        _game.Engine.Run(_presenter.ShowUnclaimedRewards());
        Assert.Empty(_views.Opened);
    }

    private UnclaimedRewardDtoFactory Factory()
    {
        var assets = Inert.Create<IAsyncAssets>();
        return new(
            _game.Get<ILocomotiveDataAdapter>(),
            assets,
            new CountablesPresenterImpl(new CountableDtoFactory(assets, _game.Get<ICountablesAdapter>()))
        );
    }

    [Fact]
    public void NineCurrenciesFillAFirstBundleOfSevenAndASecondOfTwo()
    {
        var models = Enumerable
            .Range(1, 9)
            .Select(order => (IUnclaimedRewardModel)new Currency($"c{order}", 10 - order))
            .ToList();
        var factory = Factory();

        var bundles = factory.GetRewards(models).Cast<MultipleRewardDto>().ToList();

        Assert.Equal([7, 2], bundles.Select(bundle => bundle.RewardDtos.Count));
        Assert.Equal(["c9", "c8", "c7", "c6", "c5", "c4", "c3"], bundles[0].RewardDtos.Select(entry => entry.RewardId));
    }

    [Fact]
    public void AnExchangeListsWhatWentThenAnArrowThenWhatCameAndAClanExchangeKeepsBothSides()
    {
        var factory = Factory();
        var exchange = new Exchange([new Resource("Coal", 3), new Resource("Planks", 2)], new Resource("Soft", 20));
        var clan = new ClanExchange([new Resource("Coal", 4)], [new Resource("Hard", 6), new Resource("Keys", 1)]);

        var records = factory.GetRewards([exchange, clan]);

        var entries = Assert.IsType<EventPassCompensationUnclaimedRewardDto>(records[0]).Compensation;
        Assert.Equal(
            ["Coal 3", "Planks 2", "arrow", "20"],
            entries.Select(entry =>
                entry switch
                {
                    CompensationResourceDto gone => $"{gone.Resource.Id} {gone.Amount.Value}",
                    CompensationArrowDto => "arrow",
                    ResultCountableDto result => $"{result.Amount.Value}",
                    _ => "?",
                }
            )
        );
        var sides = Assert.IsType<ExpansionCompensationUnclaimedRewardDto>(records[1]);
        Assert.Equal([("Coal", 4)], sides.ResourcesToRemove.Select(entry => (entry.Countable.Id, entry.Value.Value)));
        Assert.Equal([("Hard", 6), ("Keys", 1)], sides.ResourcesToAdd.Select(entry => (entry.Countable.Id, entry.Value.Value)));
    }

    private void Queue(string rewardId, int? amount = null) =>
        _game.Engine.Run(
            _game
                .Get<ICheatUnclaimedRewardsProvider>()
                .AddUnclaimedReward(new(rewardId, amount, null, "Soft", CanAutoCollect: true), "test", "test")
        );

    private sealed record Currency(string RewardId, int Order) : ICurrencyUnclaimedRewardModel
    {
        public string Id => RewardId;
        public string Source => "test";
        public bool CanAutoCollect => true;
        public int? Amount => 1;
        public TimeSpan? WillBeAvailableForTime => null;
        public string RewardIcon => "";
        public string CountableIcon => "";
    }

    private sealed record Resource(string Id, int Amount) : ICompensationUnclaimedResource
    {
        public string? RewardIcon => null;
    }

    private abstract record Notice : IUnclaimedRewardModel
    {
        public string Id => GetType().Name;
        public string RewardId => Id;
        public string Source => "test";
        public bool CanAutoCollect => false;
        public int? Amount => null;
        public TimeSpan? WillBeAvailableForTime => null;
    }

    private sealed record Exchange(
        IReadOnlyList<ICompensationUnclaimedResource> CompensationResources,
        ICompensationUnclaimedResource Compensation
    ) : Notice, IEventPassCompensationUnclaimedRewardModel;

    private sealed record ClanExchange(
        IReadOnlyList<ICompensationUnclaimedResource> ResourcesToRemove,
        IReadOnlyList<ICompensationUnclaimedResource> ResourcesToAdd
    ) : Notice, IExpansionCompensationUnclaimedRewardModel;

    private sealed class RecordingSwitch : IUiViewSwitchService
    {
        public List<string> Opened { get; } = [];
        public int Closed { get; private set; }
        public string CurrentStateId => "baltimore";
        public ViewStates CurrentState => ViewStates.baltimore;
        public bool IsOnDefaultState => Opened.Count == Closed;

        public Task SwitchTo(string stateId)
        {
            Opened.Add(stateId);
            return Task.CompletedTask;
        }

        public Task SwitchTo(ViewStates state) => SwitchTo(state.ToString());

        public Task SwitchToDefault() => Task.CompletedTask;

        public Task SwitchToPrevious()
        {
            Closed++;
            return Task.CompletedTask;
        }

        public void ClearHistory() { }

        public Task OpenPopupAndWaitClose(ViewStates state) => SwitchTo(state);
    }
}
