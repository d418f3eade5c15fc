using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>
/// The base of the event's windows and popups, which close themselves, and whatever was opened over them, once the stage
/// or the player's clan no longer allows them.
/// </summary>
public abstract class ExpansionWindowPresenter : CorporationWindowPresenter
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private bool _followsStage;

    protected ExpansionWindowPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationAsyncActionSecureRunner runner,
        IUiViewSwitchService uiViewSwitchService
    )
        : base(glimraQuarrin, runner)
    {
        _glimraQuarrin = glimraQuarrin;
        _uiViewSwitchService = uiViewSwitchService;
    }

    protected IUiViewSwitchService UiViewSwitchService => _uiViewSwitchService;

    /// <summary>The stage last seen while entered; <see cref="ExpansionStage.NoEvent"/> while left.</summary>
    protected ExpansionStage ExpansionStage { get; private set; } = ExpansionStage.NoEvent;

    /// <summary>The view state of this presenter's own window.</summary>
    protected abstract ViewStates ViewState { get; }

    protected IExpansion Expansion => _glimraQuarrin.Expansion;

    protected override void OnEnter()
    {
        if (!_followsStage)
        {
            _glimraQuarrin.Expansion.ExpansionStateChangedEvent += OnExpansionStateChangedEvent;
            _followsStage = true;
        }
        ExpansionStage = _glimraQuarrin.Expansion.CurrentStage;
    }

    protected override void OnLeave()
    {
        if (_followsStage)
        {
            _glimraQuarrin.Expansion.ExpansionStateChangedEvent -= OnExpansionStateChangedEvent;
            _followsStage = false;
        }
        ExpansionStage = ExpansionStage.NoEvent;
    }

    protected virtual void OnExpansionStateChanged() { }

    /// <summary>Closes the windows opened over this one, then this one.</summary>
    protected virtual void ForceLeave() => Leaving().Forget();

    private async Task Leaving()
    {
        StopAsyncAction();
        var own = ViewState.ToString();
        while (_uiViewSwitchService.CurrentStateId != own && !_uiViewSwitchService.IsOnDefaultState)
            await _uiViewSwitchService.SwitchToPrevious();
        if (_uiViewSwitchService.CurrentStateId == own)
            await _uiViewSwitchService.SwitchToPrevious();
    }

    private void OnExpansionStateChangedEvent()
    {
        ExpansionStage = _glimraQuarrin.Expansion.CurrentStage;
        try
        {
            OnExpansionStateChanged();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
