/*
 * Brings an existing deals board in line with the saved EventDealItem entries, writing only the
 * values that differ. UpdateAllDeals handles the price and time of the whole board and leaves the
 * deals to UpdateDeals of the base class, for which UpdateDeal fills a single model. Each level
 * reports whether anything changed and raises OnUpdate only then, so repeating a call with the
 * same data stays silent.
 */
using Quarrin.DataLayer.Glimra.DealsCommon;
using Quarrin.DataLayer.Price;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.Glimra.Events;

/// <summary>Fills the event pass's deals board from the saved event deals; a deal is in cooldown exactly while its timer exists.</summary>
public sealed class EventPassDealsBuilder : DealsBuilderBase<EventDealItem>, IDisposable
{
    private readonly IStorage _storage;
    private readonly ITimerService _timers;
    private readonly PriceFactory _prices;
    /// <summary>
    /// Read once and shared with the board. When it is null, EventPassDealsDataProvider refuses the
    /// paid renewal of all deals.
    /// </summary>
    private readonly InGamePriceModel? _updateAllPrice;

    public EventPassDealsBuilder(IStorage storage, ITimerService timers, PriceFactory prices, IConfigService config)
    {
        _storage = storage;
        _timers = timers;
        _prices = prices;
        var price = config.Get<MetaConfig>("AllEventDealsUpdatePrice").GetPrice();
        // A price of another kind becomes null through the cast and is reported by the same
        // warning as a missing one.
        _updateAllPrice = price is null ? null : prices.GetPrice(price) as InGamePriceModel;
        if (_updateAllPrice is null)
            Log.Warning("[AllDealsModel] No in-game price to update all event deals");
    }

    /// <summary>
    /// Collects the changes first and raises OnUpdate once: if both the time and the price differ,
    /// listeners still get a single call.
    /// </summary>
    public bool UpdateAllDeals(AllDealsModel board, IReadOnlyList<EventDealItem> deals, DateTime allDealsUpdateTime)
    {
        var changed = false;
        // The same price object is kept for the builder's lifetime, so comparing references is
        // enough and a board normally takes it only on its first fill.
        if (!ReferenceEquals(board.UpdateAllDealsPrice, _updateAllPrice))
        {
            board.UpdateAllDealsPrice = _updateAllPrice;
            changed = true;
        }
        if (board.AllDealsUpdateTime != allDealsUpdateTime)
        {
            board.AllDealsUpdateTime = allDealsUpdateTime;
            changed = true;
        }
        // The compound operator doesn't short-circuit, so the deals are updated even when the
        // price or time has already changed.
        changed |= UpdateDeals(board, deals);
        if (changed)
            board.OnUpdate();
        return changed;
    }

    protected override string GetId(EventDealItem source) => source.Id;

    protected override bool UpdateDeal(DealModel model, EventDealItem source)
    {
        var sourceResource = _storage.FindResource(source.SourceResource?.Id ?? "")!;
        var targetResource = _storage.FindResource(source.TargetResource?.Id ?? "")!;
        // The cooldown timer carries the deal's own id. Its existence decides the state here and
        // the update time further down.
        var used = _timers.HasTimer(source.Id);
        var changed = Set(model.Id, source.Id, value => model.Id = value);
        changed |= Set(model.SourceResource, sourceResource, value => model.SourceResource = value);
        changed |= Set(model.SourceCount, source.SourceResourceCount, value => model.SourceCount = value);
        changed |= Set(model.TargetResource, targetResource, value => model.TargetResource = value);
        changed |= Set(model.TargetCount, source.TargetResourceCount, value => model.TargetCount = value);
        changed |= Set(model.State, used ? DealState.Used : DealState.New, value => model.State = value);
        if (source.TemplateConfig?.Instance is { } template)
            changed |= SetDealTemplateData(model, template);
        // The timer is fetched only when it is known to exist; a new deal gets the default date.
        var updateTime = used ? _timers.GetTimer(source.Id).EndDateTime : default;
        changed |= Set(model.UpdateTime, updateTime, value => model.UpdateTime = value);
        if (changed)
            model.OnUpdate();
        return changed;
    }

    /// <summary>
    /// The template id stands for the whole template, so order and speed-up price are written only
    /// when it differs. The update price has to be an in-game price, since another kind fails at
    /// the cast.
    /// </summary>
    public bool SetDealTemplateData(DealModel model, EventDealTemplateConfig template)
    {
        if (model.TemplateConfigId == template.Id)
            return false;
        model.TemplateConfigId = template.Id;
        model.Order = template.Order;
        model.SpeedUpPrice = (InGamePriceModel)_prices.GetPrice(template.UpdatePrice);
        return true;
    }

    public void Dispose() => (_updateAllPrice as IDisposable)?.Dispose();

    /// <summary>
    /// Returns whether it wrote, so that callers can gather the results into one flag. The
    /// comparison uses the type's default equality.
    /// </summary>
    private static bool Set<T>(T current, T value, Action<T> write)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return false;
        write(value);
        return true;
    }
}
