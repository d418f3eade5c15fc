/*
 * Holds a board of deals for its readers and signals when it has changed. A builder edits
 * DealModels, and readers see the same deals as interfaces through the Deals view. Changing the
 * list or the other properties does not raise UpdateEvent, apart from a new resources tag, so the
 * writer calls OnUpdate when its edits are complete.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.DealsCommon;

/// <summary>A board of deals. It owns its deals and their prices; the price of renewing them all belongs to its builder.</summary>
public sealed class AllDealsModel : IAllDealsModel, IDisposable
{
    private readonly IReactiveListView<IDealModel> _deals;
    private readonly IDisposable _removals;
    private string _eventResourcesTag;

    public AllDealsModel(string eventResourcesTag)
    {
        _eventResourcesTag = eventResourcesTag;
        _deals = DealModels.CreateView<IDealModel>(deal => deal);
        // Deals that leave the list are disposed here, so code that removes one must not go on
        // using it.
        _removals = DealModels.OnRemove(deal => deal.Dispose());
    }

    public event Action? UpdateEvent;

    public IInGamePriceModel? UpdateAllDealsPrice { get; set; }

    public DateTime AllDealsUpdateTime { get; set; }

    public ReactiveList<DealModel> DealModels { get; } = [];

    public IReactiveList<IDealModel> Deals => _deals;

    public string EventResourcesTag
    {
        get => _eventResourcesTag;
        set
        {
            // Setting an equal tag raises no event.
            if (DataExtensions.SetField(ref _eventResourcesTag, value))
                OnUpdate();
        }
    }

    public void OnUpdate()
    {
        Log.Info("[AllDealsModel] All deals model updated");
        // A failing handler is logged and does not reach the caller, but the handlers subscribed
        // after it miss this update.
        try
        {
            UpdateEvent?.Invoke();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    public void Dispose()
    {
        _removals.Dispose();
        _deals.Dispose();
        // Covers the deals still on the board; those removed earlier were disposed by the
        // subscription.
        foreach (var deal in DealModels)
            deal.Dispose();
    }
}
