/*
 * Mirrors the player's progress model into reactive properties for the screens. The constructor
 * and the ExperienceChanged event run the same Refresh, which asks the adapter for the model and
 * copies its values over. Dispose ends the subscription, after which the properties keep their
 * last values.
 */
using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.Presenters.Profile.Screen;

/// <summary>The level and experience that the profile screens show, refreshed when a delivery or a level-up changes them.</summary>
public sealed class ProfileProgressPresenter : IDisposable
{
    private readonly IProfileProgressAdapter _profileProgressAdapter;
    private readonly IUiViewSwitchService _viewSwitchService;
    private readonly ReactiveProperty<bool> _isMaxLevel = new(false);
    private readonly ReactiveProperty<int> _level = new(0);
    private readonly ReactiveProperty<int> _currentExp = new(0);
    private readonly ReactiveProperty<int> _targetExp = new(0);
    private readonly ReactiveProperty<float> _progressExp = new(0);
    private readonly IDisposable _disposable;

    public ProfileProgressPresenter(
        IProfileProgressAdapter profileProgressAdapter,
        IUiViewSwitchService viewSwitchService,
        ProfileEventsHandler events
    )
    {
        _profileProgressAdapter = profileProgressAdapter;
        _viewSwitchService = viewSwitchService;
        _disposable = events.ExperienceChanged.Subscribe(Refresh);
        // Replaces the zero defaults at once, without waiting for an event.
        Refresh();
    }

    public IReactiveProperty<bool> IsMaxLevel => _isMaxLevel;
    public IReactiveProperty<int> Level => _level;
    public IReactiveProperty<int> CurrentExp => _currentExp;
    public IReactiveProperty<int> TargetExp => _targetExp;
    public IReactiveProperty<float> ProgressExp => _progressExp;

    public Task ShowProfileProgress() => _viewSwitchService.SwitchTo(ViewStates.PlayerProfileInfo);

    public void Dispose() => _disposable.Dispose();

    private void Refresh()
    {
        var model = _profileProgressAdapter.GetProfileProgressModel();
        _isMaxLevel.Value = model.IsMaxLevel;
        _level.Value = model.Level;
        _currentExp.Value = model.CurrentExp;
        _targetExp.Value = model.TargetExp;
        // At the maximum level the bar is full whatever the target, and the division is skipped.
        // Below it the cast keeps the fraction: 30 of 120 gives 0.25, where integer division would
        // give 0.
        _progressExp.Value = model.IsMaxLevel ? 1 : (float)model.CurrentExp / model.TargetExp;
    }
}
