/*
 * Combines map loading, the UI lock and the HUD's own state into one answer, which can be read at
 * once or awaited.
 */
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.WorldMap;
using Quarrin.UiLibrary;

namespace Quarrin.ViewLayer.PresentersLayer.Services;

public interface IGeneralNotificationBlocker
{
    bool IsNotificationsAllowed { get; }
    Task WaitAllow();
}

/// <summary>Tells the HUD's badges whether the screen is free for them.</summary>
public sealed class GeneralNotificationBlocker(IDynamicMapPresenter map, IUiLibrary uiLibrary, IRegionHudPresenter hud)
    : IGeneralNotificationBlocker
{
    public bool IsNotificationsAllowed => !map.IsLoading && !uiLibrary.UiLocked && hud.IsScreenActive && !hud.IsLocked.Value;

    /// <summary>
    /// The lambda reads the property afresh at each check, so all four conditions must hold at the
    /// same moment.
    /// </summary>
    public Task WaitAllow() => Wait.Until(() => IsNotificationsAllowed);
}
