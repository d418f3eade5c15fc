/*
 * Translates calls from the views into calls on the presenters, providers and view state machine
 * of the game scene. Simple switches run at once and answer Ok, while routes that change the
 * screen return the task of that change, so a caller can await it. A popup that needs data gets it
 * through its own provider, which is filled before the state is switched. States are passed by
 * name, taken from ViewStates with nameof, so a renamed member is caught by the compiler.
 */
using Core.Flow;
using Quarrin.Model.Interfaces;
using Quarrin.Model.Providers;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Storage;
using Quarrin.Presenters.Trains;
using Quarrin.Presenters.WorldMap;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.Views.Providers;
using Quarrin.ViewStateMachine;
using Quarrin.Widgets;
using Tolvek.Core.Ui;
using ViewStates = Quarrin.ViewStateMachine.ViewStates;

namespace Quarrin.Views.Controllers;

/// <summary>The routes under "GameSceneUI" by which views drive the game scene's shell. It holds no state of its own.</summary>
public sealed class GameSceneUIController(
    IHudInteractionProvider hudInteractionProvider,
    ITrainPanelPresenter trainPanelExpander,
    IDialogVisibilityProvider dialogVisibilityProvider,
    IViewStateMachine stateService,
    IWidgetsFeature widgetsFeature,
    IConfirmBoostFactoryPopupDataProvider confirmBoostFactoryPopupDataProvider,
    IFactorySelectResPopupDataProvider factorySelectResPopupDataProvider,
    IFactoryUpgradePopupDataProvider factoryUpgradePopupProvider,
    IFactoryConfirmationPopupDataProvider factoryConfirmationPopupDataProvider,
    IStationUIPresenter stationUIDataProvider,
    IRegionPresenter regionPresenter,
    ICameraZoomPresenter cameraZoomPresenter,
    IStoragePresenter storagePresenter
) : BaseController, IGameSceneUIController
{
    public IActionResult TrainPanelSkipAnimation()
    {
        trainPanelExpander.SkipAnimation();
        return Ok;
    }

    public IActionResult HideNativeWindowDialogs()
    {
        dialogVisibilityProvider.HideNativeDialogs();
        return Ok;
    }

    public IActionResult ShowNativeWindowDialogs()
    {
        dialogVisibilityProvider.ShowNativeDialogs();
        return Ok;
    }

    public IActionResult HideOrderCharacter()
    {
        dialogVisibilityProvider.HideCharacter();
        return Ok;
    }

    public IActionResult ShowOrderCharacter()
    {
        dialogVisibilityProvider.ShowCharacter();
        return Ok;
    }

    public IActionResult ExpandTrainsPanel()
    {
        trainPanelExpander.ExpandTrainsPanel();
        return Ok;
    }

    public IActionResult HideTrainPanel()
    {
        trainPanelExpander.HideTrainsPanel();
        return Ok;
    }

    /// <summary>
    /// Runs synchronously despite its name: the interaction is already enabled when Ok is returned.
    /// </summary>
    public IActionResult EnableHudInteractionsAsync()
    {
        hudInteractionProvider.EnableInteraction();
        return Ok;
    }

    public IActionResult DisableHudInteractionsAsync()
    {
        hudInteractionProvider.DisableInteraction();
        return Ok;
    }

    public Task ShowGameHudAsync() => stateService.SwitchToDefault();

    /// <summary>
    /// Waits until the widgets are closed before entering the region, so the two steps do not
    /// overlap. If closing fails, the region is not entered.
    /// </summary>
    public async Task HideGameHud()
    {
        await widgetsFeature.CloseAllAsync();
        await regionPresenter.EnterToCurrentActiveRegion();
    }

    public IActionResult ShowNewFactoryNotification()
    {
        stationUIDataProvider.EnableFactoryNotification();
        return Ok;
    }

    public IActionResult HideNewFactoryNotification()
    {
        stationUIDataProvider.DisableFactoryNotification();
        return Ok;
    }

    public IActionResult LockZoom()
    {
        cameraZoomPresenter.LockZoom();
        return Ok;
    }

    public IActionResult UnlockZoom()
    {
        cameraZoomPresenter.UnlockZoom();
        return Ok;
    }

    /// <summary>
    /// SwitchTo receives only the state's name, so the id has to travel through the provider. It is
    /// set first so that it is in place by the time the popup opens.
    /// </summary>
    public Task ShowFactoryRecipesPopup(string id)
    {
        factorySelectResPopupDataProvider.SetData(id);
        return stateService.SwitchTo(nameof(ViewStates.FactorySelectResPopup));
    }

    /// <summary>
    /// Closes the popup's window directly instead of switching the state. The window is found by
    /// its node's name, which must equal the state's name, and it must be active in the hierarchy,
    /// so a hidden window of that name is passed over.
    /// </summary>
    public Task CloseFactoryRecipesPopup()
    {
        var popup = Scenes
            .FindAll<UiWindowBase>()
            .Find(window => window.Node.Name == nameof(ViewStates.FactorySelectResPopup) && window.Node.ActiveInHierarchy);
        // With no such window open, the call does nothing and still completes normally. The
        // returned task is already complete and does not track the closing.
        popup?.Close();
        return System.Threading.Tasks.Task.CompletedTask;
    }

    public Task ShowFactoryUpgradePopup(string id)
    {
        factoryUpgradePopupProvider.SetData(id);
        return stateService.SwitchTo(nameof(ViewStates.FactoryUpgradePopup));
    }

    /// <summary>
    /// Both values go to the provider together, so a later call replaces the factory and its
    /// seconds as a pair.
    /// </summary>
    public Task ShowConfirmBoostFactoryPopup(string factoryId, int secondsToCreate)
    {
        confirmBoostFactoryPopupDataProvider.SetData(factoryId, secondsToCreate);
        return stateService.SwitchTo(nameof(ViewStates.ConfirmBoostFactoryPopup));
    }

    public Task ShowFactoryConfirmationPopup(string resId, int index)
    {
        factoryConfirmationPopupDataProvider.SetData(resId, index);
        return stateService.SwitchTo(nameof(ViewStates.FactoryConfirmationPopup));
    }

    public Task ShowEndGamePopup() => stateService.SwitchTo(nameof(ViewStates.EndGamePopup));

    /// <summary>
    /// The storage presenter opens this window itself, so neither a data provider nor the state
    /// machine is used here.
    /// </summary>
    public Task ShowNotEnoughLevelPopup(int requiredLevel) => storagePresenter.ShowNotEnoughLevelWindow(requiredLevel);

    public Task ShowBuildingsWindow() => stateService.SwitchTo(nameof(ViewStates.BuildingsWindow));

    /// <summary>
    /// Returns to the default state whatever is open, rather than looking for the factory window.
    /// </summary>
    public Task CloseFactoryWindow() => ShowGameHudAsync();

    /// <summary>Opens the settings window's state; the state that the layouts once named does not exist.</summary>
    public Task ShowSettings() => stateService.SwitchTo(nameof(ViewStates.RedesignedSettings));
}
