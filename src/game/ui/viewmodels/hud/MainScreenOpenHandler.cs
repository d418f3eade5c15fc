using Quarrin.Presenters.Hud;
using Quarrin.Widgets.Impl;

namespace Quarrin.ViewModels.Hud;

/// <summary>
/// Tells the HUD's presenter when the main screen comes and goes. A popup opens over the HUD without switching it off, so the
/// main screen also counts as back once the last popup above it has gone: the next waiting event is handled then.
/// </summary>
public sealed class MainScreenOpenHandler : Component
{
    [Inject]
    private readonly IRegionHudPresenter _handlerPresenter = null!;

    private bool _covered;

    protected override void OnEnable()
    {
        _covered = IsCovered;
        _handlerPresenter.IsScreenActive = true;
        _handlerPresenter.HandleOpening();
    }

    protected override void Update()
    {
        var covered = IsCovered;
        if (covered == _covered)
            return;
        _covered = covered;
        if (covered)
            return;
        _handlerPresenter.IsScreenActive = true;
        _handlerPresenter.HandleOpening();
    }

    protected override void OnDisable() => _handlerPresenter.IsScreenActive = false;

    // No widgets root, as during a cut-scene, covers nothing.
    private static bool IsCovered => Tolvek.Widgets.Utils.Widgets?.GetLayer(WidgetsService.PopupLayer).Active.Count > 0;
}
