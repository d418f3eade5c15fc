using Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;

namespace Quarrin.ViewLayer.PresentersLayer.OrderPresenters;

/// <summary>What a delivery point's icon asks of its presenter.</summary>
public interface IBaseDeliveryOrderIconsPresenter
{
    void SelectOrder(string orderId);
    bool IsNewToPLayer(string orderId);
}

/// <summary>The icons of the story orders on the map, shown or hidden together.</summary>
public interface IMapIconsScenarioOrderPresenter : IBaseDeliveryOrderIconsPresenter
{
    bool IsDisplayed { get; set; }
}

/// <summary>The icons of the generated orders on the map, shown or hidden together.</summary>
public interface IMapIconsGeneratedOrderPresenter : IBaseDeliveryOrderIconsPresenter
{
    bool IsDisplayed { get; set; }
}

/// <summary>The icons of the mining points on the map, shown or hidden together.</summary>
public interface IMapIconsMiningPresenter
{
    bool IsDisplayed { get; set; }
    void SelectOrder(MiningPointDto point);
}
