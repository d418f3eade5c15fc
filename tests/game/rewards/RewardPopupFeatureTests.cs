using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.RewardPopupFeature.Impl;
using Quarrin.ViewStateMachine;

namespace Quarrin.Tests.Game.Rewards;

public sealed class RewardPopupFeatureTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly Views _views = new();
    private readonly UiContext.Impl.UiContext _context = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void QueuedRewardsShowInOrderOneAfterAnotherAndTheLastClaimClosesThePopup()
    {
        Shown.Configs = _game.Config;
        var feature = new RewardPopupFeature.Impl.RewardPopupFeature(_game.Config, _context, _views);
        feature.AddRewardToShow(new Shown(("Keys_reward", 5), ("Soft_reward", 1), ("Experience_reward", 2)));
        feature.SortRewards();

        var seen = new List<string>();
        for (var popup = 0; popup < 3; popup++)
        {
            _game.Engine.Run(feature.ShowReward());
            seen.Add(_context.RewardInfo.Current.Config.RewardId);
        }
        _game.Engine.Run(feature.ShowReward());

        Assert.Equal(["Soft", "Experience", "Keys"], seen);
        Assert.False(_context.RewardInfo.HasCurrent);
        Assert.Equal("baltimore", _views.CurrentStateId);
    }

    [Fact]
    public void ARowThatIsNoRewardPackFailsBeforeAnythingIsQueued()
    {
        var service = new RewardPopupService(new RewardPopupFeature.Impl.RewardPopupFeature(_game.Config, _context, _views));

        var failure = Assert.Throws<InvalidOperationException>(() => _game.Engine.Run(service.ShowDailyOfferReward("nothing")));

        Assert.Equal("Not found config nothing not found", failure.Message);
        Assert.True(_context.RewardInfo.IsOver);
        _game.Engine.Errors.Clear();
    }

    private sealed class Shown(params (string Row, int Amount)[] rewards) : IRewardDataView
    {
        public string PackRewardId => "";
        public IReadOnlyDictionary<string, int> Countable => new Dictionary<string, int>();
        public IReadOnlyList<string> AddTimers => [];
        public IReadOnlyList<string> RemoveTimers => [];
        public IReadOnlyDictionary<RewardConfig, int> RewardCountable =>
            rewards.ToDictionary(reward => Configs.Get<RewardConfig>(reward.Row)!, reward => reward.Amount);
        public static Tolvek.Core.Optional.Configs.IConfigService Configs { get; set; } = null!;
    }

    private sealed class Views : IViewStateMachine
    {
        private readonly Stack<string> _history = new(["baltimore"]);
        public bool Ignore3D { get; set; }
        public string CurrentStateId => _history.Peek();
        public bool IsLoading => false;
        public bool IsOnDefaultState => _history.Count == 1;

        public Task SwitchTo(string stateId)
        {
            _history.Push(stateId);
            return Task.CompletedTask;
        }

        public Task SwitchToDefault() => Task.CompletedTask;

        public Task BackToPrevious()
        {
            _history.Pop();
            return Task.CompletedTask;
        }

        public void ClearHistory() { }
    }
}
