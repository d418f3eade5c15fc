/*
 * Records the selection before switching to the factory window, so that the window can read it on
 * opening.
 */
using Core.Flow;
using Quarrin.Presenters.BattlePass;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Factories.Controllers;

/// <summary>Selects a factory and opens its window.</summary>
[Route("Factory")]
public sealed class SelectFactoryMiniController(FactoryProvider factoryProvider, IUiViewSwitchService viewSwitch)
    : MiniController,
        IBattlePassGoToFactoryPresenter
{
    public async Task SelectFactory(string? id)
    {
        factoryProvider.SelectFactory(id);
        // A null or empty id clears the selection and opens nothing.
        if (!string.IsNullOrEmpty(id))
            await viewSwitch.SwitchTo("FactoryWindow");
    }
}
