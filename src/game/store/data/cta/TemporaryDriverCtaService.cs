using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.Store.Cta;

/// <summary>The badges of the leased drivers, counted over the packs that exist (at most the first three).</summary>
public sealed class TemporaryDriverCtaService(IReadOnlyList<ITemporaryDriverStoreModel> stores) : IDisposable
{
    private readonly List<IReactiveListView<TemporaryDriverCta>> _lists =
    [
        .. stores.Take(3).Select(store => store.Products.CreateView(product => new TemporaryDriverCta(product))),
    ];

    public int Calculate(IReadOnlySet<string> shown, List<string> toUnmark) =>
        _lists.Sum(list => shown.Calculate(list, toUnmark));

    public void Dispose() => _lists.ForEach(list => list.Dispose());
}
