namespace Quarrin.ViewLayer.PresentersLayer.FactoryPresenter;

/// <summary>Opens a factory's window.</summary>
public interface IFactoryPresenter
{
    Task OpenFactory(string factoryId);
    bool FactoryIsOpen { get; }
}

/// <summary>Opens and closes the popup of a factory's recipes.</summary>
public interface IFactoryRecipesPopupPresenter
{
    Task ShowFactoryRecipesPopup(string factoryId);
    Task CloseFactoryRecipesPopup();
}
