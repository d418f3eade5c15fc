using Quarrin.ViewLayer.PresentersLayer.OrderPresenters;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.DrawMapIconsFeature;

/// <summary>Switches every map icon off or on in one call, as the station screen and the tutorial need.</summary>
public interface IMapIconsService
{
    void DisableAllIcons();
    void EnableAllIcons();
}

public sealed class MapIconsService(
    IDrawMapIconsFeature drawMapIconsFeature,
    IMapIconsMiningPresenter miningPresenter,
    IMapIconsGeneratedOrderPresenter generatedOrderPresenter,
    IMapIconsScenarioOrderPresenter scenarioOrderPresenter
) : IMapIconsService
{
    public void DisableAllIcons() => Switch(false);

    public void EnableAllIcons() => Switch(true);

    private void Switch(bool on)
    {
        miningPresenter.IsDisplayed = on;
        generatedOrderPresenter.IsDisplayed = on;
        scenarioOrderPresenter.IsDisplayed = on;
        drawMapIconsFeature.IsMapIconsEnabled = on;
    }
}

/// <summary>Binds the map icons service for the game scene.</summary>
public sealed class MapIconsInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<MapIconsService>();
}
