using Quarrin.ViewLayer.ViewServices.StationService;

namespace Quarrin.Presenters.Stations;

/// <summary>Holds the station's mode, and tints the station while a building is being moved.</summary>
public sealed class StationModePresenter(IStationTintService uiLibrary) : IStationModePresenter
{
    public StationMode CurrentMode { get; private set; }

    public void SwitchTo(StationMode mode)
    {
        CurrentMode = mode;
        if (mode == StationMode.Replace)
            uiLibrary.ApplyTint();
        else
            uiLibrary.ResetTint();
    }
}
