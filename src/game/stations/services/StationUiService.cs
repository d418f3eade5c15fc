using Quarrin.UiLibrary;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.ViewLayer.ViewServices.StationService;

/// <summary>Blocks the UI while the station camera flies.</summary>
public interface IStationLockUiService
{
    bool UiLocked { get; set; }
}

public interface IStationVignetteService
{
    void Apply();
}

public interface IStationTintService
{
    void ApplyTint();
    void ResetTint();
}

/// <summary>The station's share of the UI library's effects and input blocker.</summary>
public sealed class StationUiService(IUiLibrary uiLibrary) : IStationLockUiService, IStationVignetteService, IStationTintService
{
    public bool UiLocked
    {
        get => uiLibrary.UiLocked;
        set => uiLibrary.UiLocked = value;
    }

    public void Apply() => uiLibrary.ApplyVignette();

    public void ApplyTint() => uiLibrary.ApplyTint();

    public void ResetTint() => uiLibrary.ResetTint();
}

/// <summary>Binds the station's view services with the game logic.</summary>
public sealed class StationServiceInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<StationStoreService>();
        container.BindAll<StationSelectionService>();
        container.BindAll<StationUiService>();
    }
}
