using Quarrin.Model.Configs;
using Quarrin.Model.ViewCollectionData;
using Quarrin.Profile;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>
/// The level-up window: level by level from the queue, the pages that take the level's rewards, one after another.
/// A level without rewards or past the last row is skipped, so that the window always ends.
/// </summary>
public sealed class LevelUpViewModel : ViewModelBehaviour
{
    [Wired]
    internal List<BaseRewardViewModel> rewardViews = [];

    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IPlayerFeature _playerProvider = null!;

    private readonly List<BaseRewardViewModel> _targetViews = [];
    private int _level;

    /// <summary>The level just reached.</summary>
    public int Level
    {
        get => _level;
        private set => SetField(ref _level, value);
    }

    protected override void OnEnable()
    {
        if (_playerProvider.UnacceptedLevels.Count > 0)
            ShowNextLevel();
    }

    private void ShowNextLevel()
    {
        var queue = _playerProvider.UnacceptedLevels;
        while (queue.TryDequeue(out var level))
        {
            var row = _configManager.Get<PlayerLevelConfig>().FirstOrDefault(candidate => candidate.Level == level);
            if (row is not { Rewards.Count: > 0, NextLevelConfig: { } next })
                continue;
            Fill(row.Rewards.Select(pair => RewardFactory.Create(pair.Key, pair.Value)));
            if (_targetViews.Count == 0)
                continue;
            Level = next.Level;
            ShowNextView();
            return;
        }
        PlayerFeatureEvents.LevelUpWindowClosed.Fire();
    }

    private void Fill(IEnumerable<BaseRewardData> rewards)
    {
        foreach (var view in rewardViews)
            view.Hide();
        // Each reward goes to the first view that takes it.
        foreach (var reward in rewards)
        foreach (var view in rewardViews)
            if (view.TryToAddReward(reward))
                break;
        _targetViews.Clear();
        _targetViews.AddRange(rewardViews.Where(view => view.CanShow).OrderBy(view => view.Order));
    }

    private void ShowNextView()
    {
        var view = _targetViews[0];
        _targetViews.RemoveAt(0);
        view.Show(OnViewClosed);
    }

    private void OnViewClosed()
    {
        if (_targetViews.Count > 0)
            ShowNextView();
        else
            ShowNextLevel();
    }
}
