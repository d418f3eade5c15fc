using Quarrin.Model.Providers;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.ViewLayer.ViewServices.FactoryPresenterService;

/// <summary>Lets the factory presenter select a factory and prepare the recipe popup.</summary>
public interface IFactoryPresenterService
{
    void SelectFactory(string factoryId);
    void SetData(string factoryId);
}

/// <summary>Hands the presenter's choices to the factory feature and to the recipe popup's data.</summary>
public sealed class FactoryPresenterServiceImpl(
    IFactoryProvider factoryProvider,
    IFactorySelectResPopupDataProvider factorySelectResPopupDataProvider
) : IFactoryPresenterService
{
    public void SelectFactory(string factoryId) => factoryProvider.SelectFactory(factoryId);

    public void SetData(string factoryId) => factorySelectResPopupDataProvider.SetData(factoryId);
}

/// <summary>Binds the factory presenter service into the game logic.</summary>
public sealed class FactoryPresenterServiceInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<FactoryPresenterServiceImpl>();
}
