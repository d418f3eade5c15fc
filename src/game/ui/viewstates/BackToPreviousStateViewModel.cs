using Quarrin.Presenters.Hud;
using Tolvek.Core.Ui;

namespace Quarrin.ViewStateMachine;

/// <summary>Goes back one view state, and keeps the HUD's queued popups waiting until that is done.</summary>
public sealed class BackToPreviousStateViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IViewStateMachine _machine = null!;

    [Inject]
    private readonly IRegionHudPresenter _hud = null!;

    public void BackToPrevious() => GoBack().Forget();

    private async Task GoBack()
    {
        using var hudLock = _hud.Lock();
        await _machine.BackToPrevious();
    }
}
