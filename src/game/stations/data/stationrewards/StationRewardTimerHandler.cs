using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.StationReward;

/// <summary>Runs one timer per reward row, which puts a reward on the station each time it ends.</summary>
public sealed class StationRewardTimerHandler : ITimerHandler, IDisposable
{
    public const string Source = "StationReward";

    private readonly IConfigService _config;
    private readonly ITimerService _timerService;
    private readonly StationRewardService _rewardService;
    private readonly IDisposable _subscriptionOnCollect;
    private readonly List<string> _sources = [Source];
    private bool _startTimerCreated;

    public StationRewardTimerHandler(IConfigService config, ITimerService timerService, StationRewardService rewardService)
    {
        _config = config;
        _timerService = timerService;
        _rewardService = rewardService;
        _subscriptionOnCollect = StationRewardFeatureEvents.RewardCollected.Subscribe(Collected);
        ClearTimers();
    }

    public IEnumerable<string> Sources => _sources;

    public void Handle(ITimerModel timer)
    {
        if (_config.Get<StationRewardConfig>(timer.TaskId) is not { } config)
        {
            // A row that has gone from the configuration would otherwise come back every frame.
            _timerService.DeleteTimer(timer.TaskId);
            return;
        }
        if (!_rewardService.CreateReward(config) || !config.IsStartTimerAfterCollect)
            SetupTimer(config);
    }

    /// <summary>Only the first station entry of a scene starts the rows; later ones keep their rhythm.</summary>
    public void SetupStartTimer()
    {
        if (_startTimerCreated)
            return;
        _startTimerCreated = true;
        foreach (var config in _config.Get<StationRewardConfig>())
            _timerService.SetupTimer(config.Id, Source, config.DelayAfterStart);
    }

    public void SetupTimer(StationRewardConfig config) =>
        _timerService.SetupTimer(config.Id, Source, config.DelayBetweenGeneration);

    public void Collected(StationRewardData reward)
    {
        if (reward.Config.IsStartTimerAfterCollect)
            SetupTimer(reward.Config);
    }

    /// <summary>Rewards are not saved, so their timers from an earlier run go too, also those of rows that no longer exist.</summary>
    public void ClearTimers()
    {
        foreach (var timer in _timerService.GetTimers().Where(timer => timer.Source == Source).ToList())
            _timerService.DeleteTimer(timer.TaskId);
    }

    public void Dispose() => _subscriptionOnCollect.Dispose();
}
