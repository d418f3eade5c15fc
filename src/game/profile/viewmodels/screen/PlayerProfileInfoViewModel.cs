/*
 * Shows the level progress supplied by a presenter and redraws it as the reactive values change.
 * The last-level flag switches between two blocks of the window, and the level number is written
 * to both. Experience and target arrive as separate values, so a change in either one redraws the
 * text and the bar from the current pair.
 */
using System.Globalization;
using Quarrin.Presenters.Profile.Screen;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Profile.ProfileAvatarViewModels;

/// <summary>The level-progress window: the experience toward the next level, or the last level reached.</summary>
public sealed class PlayerProfileInfoViewModel : ReactiveViewModel
{
    [Inject]
    private readonly IPlayerProfileInfoPresenter _playerProfilePresenter = null!;

    [Wired]
    internal Node _inProgress = null!;

    [Wired]
    internal Text _levelText = null!;

    [Wired]
    internal LocalizedProperty _expText = null!;

    [Wired]
    internal Image _levelProgress = null!;

    [Wired]
    internal Node _maxLevel = null!;

    [Wired]
    internal Text _levelMaxText = null!;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        var progress = _playerProfilePresenter.ProfileProgress;
        handler.BindActivity(progress.IsMaxLevel, _maxLevel, _inProgress);
        // Both texts are kept up to date whichever block is visible, so switching blocks needs no
        // extra refresh.
        handler.Subscribe(
            progress.Level,
            level => _levelText.Value = _levelMaxText.Value = level.ToString(CultureInfo.InvariantCulture)
        );
        handler.Subscribe(progress.CurrentExp, _ => ShowExperience());
        handler.Subscribe(progress.TargetExp, _ => ShowExperience());
    }

    private void ShowExperience()
    {
        var progress = _playerProfilePresenter.ProfileProgress;
        var (current, target) = (progress.CurrentExp.Value, progress.TargetExp.Value);
        _expText.AddArgs(current, target).Build();
        // The cast comes before the division, since whole numbers would give 0 for 30 of 120
        // instead of 0.25. A target of 0 gives an empty bar and avoids a division by zero.
        _levelProgress.FillAmount = target > 0 ? (float)current / target : 0;
    }
}
