using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.Glimra.Store.Drivers;

/// <summary>The permanent driver products sold together, in position order.</summary>
public sealed class PermanentDriverPack
{
    public List<PermanentDriverProductConfig> Products { get; } = [];

    /// <summary>A pack is done as soon as any one of its products was bought or claimed.</summary>
    public bool IsPurchased(PurchasedProductsData purchased) => Products.Any(row => purchased.Products.Contains(row.Id));
}

/// <summary>The leased driver products whose cards stand together, in position order.</summary>
public sealed class TemporaryDriverPack
{
    public List<TemporaryDriverProductConfig> Products { get; } = [];
}
