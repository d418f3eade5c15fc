using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.ViewLayer.PresentersLayer.Common.Blocker;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>
/// Builds one category of the shop window once, and its tab, from the store's subtree. The card lists are live views of
/// the store's lists, and a card that leaves its list is released at once.
/// </summary>
public abstract class CategoryFactoryBase<TCategory>(IGlimraQuarrin glimra, PaymentFactory payments, BlockerFactory blockers)
    : IDisposable
    where TCategory : BaseCategoryDto
{
    private readonly List<IDisposable> _bag = [];
    private TCategory? _category;
    private ShopCategoryTabDto? _tab;

    protected PaymentFactory Payments => payments;
    protected BlockerFactory Blockers => blockers;
    protected IGlimraQuarrin Glimra => glimra;

    public TCategory CreateCategory()
    {
        if (_category is not null)
            return _category;
        _category = MakeCategory();
        if (Subtree(glimra.Store) is not { } promo)
            return _category;
        _category.Blocker = blockers.GetBlocker(promo.Lock);
        Fill(_category, promo);
        return _category;
    }

    public ShopCategoryTabDto CreateTabDto()
    {
        if (_tab is not null)
            return _tab;
        var promo = Subtree(glimra.Store)!;
        return _tab = new ShopCategoryTabDto(promo.NotificationCount, blockers.GetBlocker(promo.Lock));
    }

    public virtual void Dispose() => _bag.ForEach(each => each.Dispose());

    protected abstract TCategory MakeCategory();

    protected abstract IStorePromoModel? Subtree(IStore store);

    protected abstract void Fill(TCategory category, IStorePromoModel promo);

    /// <summary>A live list of cards over a store list; removed cards are released at once, the rest with the factory.</summary>
    protected IReactiveList<TCard> Cards<TModel, TCard>(IReactiveList<TModel> source, Func<TModel, TCard> build)
    {
        var view = source.CreateView(model =>
        {
            var card = build(model);
            if (card is IDisposable disposable)
                _bag.Add(disposable);
            return card;
        });
        _bag.Add(view);
        _bag.Add(view.OnRemove(card => (card as IDisposable)?.Dispose()));
        return view;
    }

    protected void Keep(IDisposable disposable) => _bag.Add(disposable);
}
