/*
 * Keeps a queue of shop tips and the memory of those already offered. The constructor wraps each
 * tip model once and indexes the grouped ones; these same objects are used from then on. CheckTips
 * refreshes the memory and fills the queue, a widget asks HasTips before it takes the first tip,
 * and DequeueTip removes that tip and records it as shown. A click opens the shop on the tip's
 * category and then highlights its card.
 */
using Quarrin.GameLogicLayer.Adapters.Api.ShopTips;
using Quarrin.GameLogicLayer.Features.TipsFeature;
using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.PresentersLayer.Monetization;

namespace Quarrin.ViewLayer.PresentersLayer.TipsPresenters;

/// <summary>One shop tip as its widget shows it.</summary>
public sealed class TipDto(ITipModel model)
{
    public ITipModel Model => model;
    public string Id => model.Id;
    public string TipType => model.TipType;
    public string Icon => model.Icon;
    public string LidText => model.LidText;
    public string Group => model.Group;
    public string HighlightCardId => model.HighlightCardId;
    public int Order => model.Order;
    public string CategoryId => model.CategoryId;
}

public interface ITipsPresenter
{
    Task TipClicked(TipDto tip);
    void CheckTips();
    void DequeueTip();
    TipDto GetFirstSortedByOrderTip();
    bool HasTips();

    /// <summary>Tips are locked: even one queued before the lock waits until it ends.</summary>
    bool IsHeldBack { get; }
}

/// <summary>
/// Queues the shop tips that may be offered, by order, and remembers which were shown: a tip, or any tip of its group, is
/// offered once, and again only after its product has stopped being for sale and become so anew. Nothing of it is saved.
/// </summary>
public sealed class TipsPresenter : ITipsPresenter
{
    private readonly ITipsAdapter _tipsAdapter;
    private readonly IShopHighlightPresenter _shopHighlightPresenter;
    private readonly IOpenShopService _shopPresenter;
    /// <summary>
    /// Holds tip ids, not groups: a shown group is stored as the ids of all its members.
    /// </summary>
    private readonly HashSet<string> _shownTips = [];
    /// <summary>
    /// The waiting tips, kept sorted by Order, so index 0 is the next one to show.
    /// </summary>
    private readonly List<TipDto> _tips = [];
    private readonly List<TipDto> _tipsData = [];
    /// <summary>
    /// Holds only tips with a non-empty Group, so look a group up only after testing for that.
    /// </summary>
    private readonly Dictionary<string, List<TipDto>> _tipsByGroup = [];

    public TipsPresenter(
        ITipsAdapter tipsAdapter,
        IShopHighlightPresenter shopHighlightPresenter,
        IOpenShopService shopPresenter,
        ITipsProvider tipsProvider
    )
    {
        (_tipsAdapter, _shopHighlightPresenter, _shopPresenter) = (tipsAdapter, shopHighlightPresenter, shopPresenter);
        foreach (var model in tipsProvider.GetTipModels())
        {
            var tip = new TipDto(model);
            _tipsData.Add(tip);
            if (string.IsNullOrEmpty(tip.Group))
                continue;
            if (!_tipsByGroup.TryGetValue(tip.Group, out var members))
                _tipsByGroup[tip.Group] = members = [];
            members.Add(tip);
        }
    }

    /// <summary>
    /// A category other than trains or drivers opens the daily offers. The callback is read only
    /// after the shop has opened, so a handler set during the opening is the one that is called.
    /// </summary>
    public async Task TipClicked(TipDto tip)
    {
        await (
            tip.CategoryId switch
            {
                "TrainsShopCategory" => _shopPresenter.OpenShopWithTrainsCategory("other"),
                "DriversShopCategory" => _shopPresenter.OpenShopWithDriverCategory("other"),
                _ => _shopPresenter.OpenShowWithDailyOfferCategory("other"),
            }
        );
        _shopHighlightPresenter.HighlightCard?.Invoke(tip.HighlightCardId);
    }

    /// <summary>
    /// Marks are cleared before tips are queued, so a tip released in the first pass can be queued
    /// in the second. Each tip removes only its own id. If A and B share a group and only A stops
    /// being purchasable, B's mark still keeps both back; the group is free once both marks are
    /// gone.
    /// </summary>
    public void CheckTips()
    {
        foreach (var tip in _tipsData)
            if (IsShown(tip) && !_tipsAdapter.CanPurchase(tip.Model))
                _shownTips.Remove(tip.Id);
        foreach (var tip in _tipsData)
            if (!IsShown(tip) && _tipsAdapter.IsTipAvailable(tip.Model))
                QueueTip(tip);
    }

    /// <summary>
    /// Contains compares references, which works because each tip is wrapped only once. Sort is not
    /// stable, so tips with equal Order may come out in either order.
    /// </summary>
    public void QueueTip(TipDto tip)
    {
        if (_tips.Contains(tip))
            return;
        _tips.Add(tip);
        _tips.Sort((first, second) => first.Order.CompareTo(second.Order));
    }

    /// <summary>
    /// Removes the first tip and marks it as shown, or its whole group if it has one. An empty
    /// queue is left as it is.
    /// </summary>
    public void DequeueTip()
    {
        if (_tips.Count == 0)
            return;
        var tip = _tips[0];
        _tips.RemoveAt(0);
        if (string.IsNullOrEmpty(tip.Group))
            _shownTips.Add(tip.Id);
        else
            _shownTips.UnionWith(_tipsByGroup[tip.Group].Select(member => member.Id));
    }

    /// <summary>
    /// Throws on an empty queue, so call HasTips first. The tip stays queued until DequeueTip.
    /// </summary>
    public TipDto GetFirstSortedByOrderTip() =>
        _tips.Count > 0 ? _tips[0] : throw new InvalidOperationException("There is no tips!");

    public bool HasTips() => _tips.Count > 0;

    public bool IsHeldBack => _tipsAdapter.IsLocked;

    /// <summary>
    /// A grouped tip counts as shown as soon as any member's id is marked.
    /// </summary>
    private bool IsShown(TipDto tip) =>
        !string.IsNullOrEmpty(tip.Group) && _tipsByGroup.TryGetValue(tip.Group, out var members)
            ? members.Any(member => _shownTips.Contains(member.Id))
            : _shownTips.Contains(tip.Id);
}
