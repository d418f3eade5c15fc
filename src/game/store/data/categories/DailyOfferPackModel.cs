using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.Glimra.Store.Categories;

/// <summary>The running pack of daily offers, its products in the pack's order.</summary>
public sealed class DailyOfferPackModel(OfferPackConfig config, IRegionModel region, IReadOnlyList<IDailyOfferModel> products)
    : IDailyOfferPackModel
{
    public string Id => config.Id;
    public IRegionModel Region => region;
    public OfferPackConfig Config => config;
    public IReadOnlyList<IDailyOfferModel> Products => products;
}
