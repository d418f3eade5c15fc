/*
 * Opens factory views through the view switch service. Each opening method first hands over the
 * factory id and only then switches the view, so that the view finds its data when it appears.
 */
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.FactoryPresenterService;

namespace Quarrin.ViewLayer.PresentersLayer.FactoryPresenter;

/// <summary>Opens a factory's window for other features, the tutorial above all.</summary>
public interface IFactoryPresenter
{
    Task OpenFactory(string factoryId);
    bool FactoryIsOpen();
}

/// <summary>Opens and closes a factory's recipes for other features.</summary>
public interface IFactoryRecipesPopupPresenter
{
    Task ShowFactoryRecipesPopup(string factoryId);
    Task CloseFactoryRecipesPopup();
}

public sealed class FactoryPresenterImpl(IFactoryPresenterService factoryPresenterService, IUiViewSwitchService viewSwitch)
    : IFactoryPresenter,
        IFactoryRecipesPopupPresenter
{
    private const string FactoryWindow = "FactoryWindow";

    public async Task OpenFactory(string factoryId)
    {
        factoryPresenterService.SelectFactory(factoryId);
        await viewSwitch.SwitchTo(FactoryWindow);
    }

    /// <summary>
    /// Compares only the view service's current state, so an earlier OpenFactory call does not
    /// count once another state is current.
    /// </summary>
    public bool FactoryIsOpen() => viewSwitch.CurrentStateId == FactoryWindow;

    public async Task ShowFactoryRecipesPopup(string factoryId)
    {
        // Fills the popup's own data and leaves the provider's selected factory as it was.
        factoryPresenterService.SetData(factoryId);
        await viewSwitch.SwitchTo("FactorySelectResPopup");
    }

    /// <summary>
    /// Goes back to the previous view without naming one, so it belongs after
    /// ShowFactoryRecipesPopup.
    /// </summary>
    public async Task CloseFactoryRecipesPopup() => await viewSwitch.SwitchToPrevious();
}
