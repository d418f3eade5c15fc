using Quarrin.Presenters.Hud;

namespace Quarrin.ViewModels.Hud;

/// <summary>Tells the HUD's presenter when the main screen comes and goes.</summary>
public sealed class MainScreenOpenHandler : Component
{
    [Inject]
    private readonly IRegionHudPresenter _handlerPresenter = null!;

    protected override void OnEnable()
    {
        _handlerPresenter.IsScreenActive = true;
        _handlerPresenter.HandleOpening();
    }

    protected override void OnDisable() => _handlerPresenter.IsScreenActive = false;
}
