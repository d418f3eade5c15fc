using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>The factory lesson inside the station, the same on both lines, pages and analytics alike.</summary>
internal static class StationFactoryTour
{
    /// <summary>
    /// From the station's greeting to the factory built: the sector is shown, the building store opened at its factories, and the
    /// lesson builds the factory once the player has tapped its build button.
    /// </summary>
    public static async Task BuildTheFactory(
        ShowTutorialWindowStep window,
        StationStep station,
        StationStoreStep store,
        SwitchStateStep switchState,
        TutorialConfigService config,
        Action<string> send,
        CancellationToken token
    )
    {
        send("03_character_station_info");
        await window.Show(1).Run(token);
        send("04_focus_sector");
        await station.FocusOnPoint(config.FactoryOnStation_SectorId).Run(token);
        await window.Show(2).Run(token);
        send("05_open_hardware_store");
        await store.ShowStationStoreWindow().Run(token);
        await window.Show(3).Run(token);
        await store.ShowStationFactoriesStoreWindow().Run(token);
        send("06_open_factories_section");
        send("07_focus_build_button");
        await window.Show(4).Run(token);
        await switchState.SwitchToDefaultViewState().Run(token);
        send("08_factory_bought");
        await station.Build(config.FactoryOnStation_BuildingConfigId).Run(token);
        send("09_factory_built");
        await window.Show(5).Run(token);
        send("10_stage_completed");
    }
}
