using Quarrin.Model.Providers;
using Quarrin.Views.Providers;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Views.Installers;

/// <summary>
/// Binds the game scene's UI controller and the UI state providers in the main scene. The services of the station's notices and the train cards join this list as their features are built.
/// </summary>
public sealed class SceneUiGameFeature : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<Controllers.GameSceneUIController>().Eager();
        container.BindAll<UIDataProvider>().Eager();
        container.BindAll<UiDataLocker>();
        container.BindAll<FactorySelectResPopupDataProvider>().Eager();
        container.BindAll<FactoryUpgradePopupDataProvider>().Eager();
        container.BindAll<FactoryConfirmationPopupDataProvider>().Eager();
        container.BindAll<ConfirmBoostFactoryPopupDataProvider>().Eager();
    }
}
