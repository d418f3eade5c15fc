/*
 * Brings the deals board and its cards in step with the server's deals. UpdateDeals writes the
 * board's own price and renewal time and hands the list to the inherited overload; GetId and
 * UpdateDeal are what this class supplies to the base for single deals. Each setter reports
 * whether it stored something, and these answers decide whether OnUpdate is raised, so an
 * unchanged answer causes no notice.
 */
using Quarrin.DataLayer.Glimra.DealsCommon;
using Quarrin.DataLayer.Price;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Model;
using Quarrin.Model.Configs.Expansions;
using Quarrin.Model.Extensions;
using Tolvek.Core;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Mirrors the server's deals into the running event's board. It owns the price of renewing them all.</summary>
public sealed class ExpansionDealsBuilder : DealsBuilderBase<ExpansionEventDeal>, IDisposable
{
    private readonly IGlobalTime _globalTime;
    private readonly IStorage _storage;
    private readonly IConfigService _configService;
    private readonly PriceFactory _priceFactory;
    /// <summary>
    /// One price object serves the board through every update. This builder makes it and disposes
    /// it, so the board must not.
    /// </summary>
    private readonly InGamePriceModel _updateAllDealsPrice;

    public ExpansionDealsBuilder(
        IGlobalTime globalTime,
        IStorage storage,
        IConfigService configService,
        PriceFactory priceFactory
    )
    {
        (_globalTime, _storage, _configService, _priceFactory) = (globalTime, storage, configService, priceFactory);
        var price =
            configService.Get<MetaConfig>(Constants.MetaConfigs.Expansions_AllDealsSpeedUpPrice).GetPrice()
            ?? throw new InvalidOperationException(
                $"The configuration has no price for {Constants.MetaConfigs.Expansions_AllDealsSpeedUpPrice}"
            );
        _updateAllDealsPrice = InGame(price, Constants.MetaConfigs.Expansions_AllDealsSpeedUpPrice);
    }

    public bool UpdateDeals(AllDealsModel dealsModel, ExpansionEventDealsInfo dealsInfo)
    {
        // Properties cannot be passed by ref, so the values are changed in locals and written back
        // together before OnUpdate.
        var price = dealsModel.UpdateAllDealsPrice;
        var time = dealsModel.AllDealsUpdateTime;
        // C# evaluates the arguments before the call, so a change found early does not keep the
        // later updates from running. A missing deal list counts as an empty one.
        var changed = DataExtensions.Any(
            DataExtensions.SetField(ref price, _updateAllDealsPrice),
            SetTime(time, _globalTime.Now + dealsInfo.AllDealsUpdateTimeLeft, value => time = value),
            UpdateDeals(dealsModel, dealsInfo.Deals ?? [])
        );
        (dealsModel.UpdateAllDealsPrice, dealsModel.AllDealsUpdateTime) = (price, time);
        if (changed)
            dealsModel.OnUpdate();
        return changed;
    }

    public void Dispose() => _updateAllDealsPrice.Dispose();

    protected override string GetId(ExpansionEventDeal source) => source.Id;

    protected override bool UpdateDeal(DealModel model, ExpansionEventDeal deal)
    {
        var changed = DataExtensions.Any(
            Set(model.Id, deal.Id, value => model.Id = value),
            Set(model.SourceResource, _storage.FindResource(deal.SourceResourceId)!, value => model.SourceResource = value),
            Set(model.SourceCount, deal.SourceCount, value => model.SourceCount = value),
            Set(model.TargetResource, _storage.FindResource(deal.TargetResourceId)!, value => model.TargetResource = value)
        );
        changed |= Set(model.TargetCount, deal.TargetCount, value => model.TargetCount = value);
        // Tested before the cast, since a C# cast to an enum accepts undefined numbers too; a
        // status of 2 throws here and never reaches State.
        var status = (int)deal.Status;
        if (status is not (0 or 1))
            throw new UnexpectedAnswerException($"Unknown expansion deal state: {status} for deal {deal.Id}");
        // The earlier result goes in as the first argument and so is not lost. For the time, a
        // card holding 12:00:10.0 that is told 10 seconds left at 12:00:00.4 gets 12:00:10.4,
        // which is 0.4 seconds off, and keeps its old time; from one full second on, the new time
        // is stored.
        changed = DataExtensions.Any(
            changed,
            Set(model.State, (DealState)status, value => model.State = value),
            SetTemplate(model, deal.TemplateId),
            SetTime(model.UpdateTime, _globalTime.Now + deal.UsedDealUpdateTimeLeft, value => model.UpdateTime = value)
        );
        if (changed)
            model.OnUpdate();
        return changed;
    }

    /// <summary>A deal reads its template again only when its template changes.</summary>
    private bool SetTemplate(DealModel model, string templateId)
    {
        // With the same template the price object and the order stay, and the configuration is not
        // read.
        if (model.TemplateConfigId == templateId)
            return false;
        model.TemplateConfigId = templateId;
        var template = _configService.Require<ExpansionDealTemplateConfig>(templateId);
        (model.SpeedUpPrice as IDisposable)?.Dispose();
        // Each deal has a price object of its own, unlike the board's shared one, which is why the
        // replaced one is disposed just before.
        model.SpeedUpPrice = InGame(template.SpeedUpPrice, templateId);
        model.Order = template.Order;
        return true;
    }

    /// <summary>
    /// The cast gives null for a price of another kind, and the owner's id in the message tells
    /// which configuration row to look at.
    /// </summary>
    private InGamePriceModel InGame(Model.Configs.Price price, string owner) =>
        _priceFactory.GetPrice(price) as InGamePriceModel
        ?? throw new InvalidOperationException($"The price of {owner} is not paid in game");

    /// <summary>
    /// The server tells a time left in whole seconds, so the same time told again a moment later lands up to a second from the
    /// one held: that is the time held, and no change that the deals' cards need to show again.
    /// </summary>
    private static bool SetTime(DateTime current, DateTime value, Action<DateTime> store) =>
        (value - current).Duration() >= TimeSpan.FromSeconds(1) && Set(current, value, store);

    private static bool Set<T>(T current, T value, Action<T> store)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return false;
        store(value);
        return true;
    }
}
