/*
 * Sends the player to the place where a given registration quest can be advanced. GoTo picks the
 * route by the interface the quest model implements, and the two mining kinds have helpers of
 * their own. A route is taken only when its target exists and can be used; otherwise a warning is
 * logged and an information popup is shown. It keeps no state between calls.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Popups;
using Quarrin.Presenters.BattlePass;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Stations;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>
/// Takes the player to where a registration quest moves on: the orders, a factory or a mine; where there is none yet, it says
/// so.
/// </summary>
public sealed class ExpansionTaskRedirector(
    IUiViewSwitchService uiViewSwitchService,
    IGlimraQuarrin glimraQuarrin,
    IBattlePassGoToFactoryPresenter goToFactoryPresenter,
    IStationPresenter stationPresenter,
    IMiningPointSelection miningPointSelection,
    IInformationPopupPresenter informationPopup
)
{
    public IGlimraQuarrin GlimraQuarrin => glimraQuarrin;

    /// <summary>
    /// The first matching case wins, so the order matters for a model that implements more than one
    /// of these interfaces. An unknown kind throws NotImplementedException, so a new kind of quest
    /// needs a case here.
    /// </summary>
    public async Task GoTo(IGameTaskModel task)
    {
        switch (task)
        {
            case IAnyOrderTaskModel:
                await uiViewSwitchService.SwitchTo(ViewStates.OrderListWindow);
                break;
            case IFactoryQuantityTaskModel factoryTask:
                var factory = factoryTask.ProductionFactory;
                // The pattern also fails on null, so a quest without a factory gets the same popup
                // as one whose factory isn't built.
                if (factory is { IsBuilt: true })
                    await goToFactoryPresenter.SelectFactory(factory.Id);
                else
                {
                    Log.Warning($"[EXPANSION] factory {factory?.Id} was not built");
                    await informationPopup.Show(InformationPopupType.NoFactoryForQuest);
                }
                break;
            case IMiningQuantityTaskModel miningTask:
                await GoToMining(miningTask);
                break;
            case IMiningSoftTaskModel softTask:
                await GoToSoftMining(softTask);
                break;
            default:
                throw new NotImplementedException($"[EXPANSION] {task.GetType().Name} redirection not implemented");
        }
    }

    private async Task GoToMining(IMiningQuantityTaskModel task)
    {
        // A built factory comes first; the resource's mining order is tried only without one. A
        // quest with both a built factory and a mining order therefore leads to the factory.
        if (task.ProductionFactory is { IsBuilt: true } factory)
        {
            await goToFactoryPresenter.SelectFactory(factory.Id);
            return;
        }
        if (task.RequiredResource?.MiningOrder is { } order)
        {
            miningPointSelection.SelectMiningPoint(order.Id, true);
            await stationPresenter.ExitFromStation(order.Id);
            return;
        }
        Log.Warning($"[EXPANSION] resource {task.RequiredResource?.Id} couldn't be mined or produced");
        await informationPopup.Show(InformationPopupType.NoMineForQuest);
    }

    private async Task GoToSoftMining(IMiningSoftTaskModel task)
    {
        var orders = task.RequiredCurrency?.MiningOrders;
        // A quest without a currency and a currency without mining orders end in the same popup.
        if (orders is null || orders.Count == 0)
        {
            Log.Warning("[EXPANSION] there are no one valid mining order");
            await informationPopup.Show(InformationPopupType.NoMineForQuest);
            return;
        }
        // Takes the first available order in list order: of a, b and c, with only b and c
        // available, the player goes to b.
        var available = orders.FirstOrDefault(order => miningPointSelection.IsAvailable(order.Id));
        if (available is null)
        {
            Log.Warning("[EXPANSION] there are no one available mining order");
            await informationPopup.Show(InformationPopupType.NoMineForQuest);
            return;
        }
        await stationPresenter.ExitFromStation(available.Id);
        miningPointSelection.SelectMiningPoint(available.Id, true);
    }
}
