using Quarrin.StationAnimations;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>The page with all of a level's plain rewards at once; on Continue each flies from its place to its counter.</summary>
public sealed class DefaultRewardViewModel : BaseRewardViewModel
{
    [Wired]
    internal CollectionContainer rewardsContainer = null!;

    [Inject]
    private readonly HudRewardFlights _flights = null!;

    private bool _isIdle = true;

    public override int Order => 1;

    /// <summary>False while the rewards fly, so that Continue counts once.</summary>
    public bool IsIdle
    {
        get => _isIdle;
        private set => SetField(ref _isIdle, value);
    }

    public override void UpdateView()
    {
        IsIdle = true;
        rewardsContainer.SyncWithCollection(rewards.ToList());
        // The level's rewards are paid as it is reached; the counters show them when they land.
        _flights.Hold(
            rewards
                .GroupBy(reward => reward.Config.RewardId)
                .ToDictionary(group => group.Key, group => group.Sum(reward => reward.Amount))
        );
    }

    public override void Close()
    {
        if (!IsIdle)
            return;
        IsIdle = false;
        FlyThenClose().Forget();
    }

    private async Task FlyThenClose()
    {
        try
        {
            var flights = rewardsContainer
                .ForEach<LevelRewardItemViewModel>()
                .Where(item => item.Model is not null)
                .Select(item =>
                    _flights.Play(
                        new Dictionary<string, int> { [item.Model.Config.RewardId] = item.Model.Amount },
                        item.Node.Position
                    )
                )
                .ToList();
            await Task.WhenAll(flights);
        }
        finally
        {
            IsIdle = true;
            base.Close();
        }
    }
}
