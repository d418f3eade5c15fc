using Quarrin.Model.Configs;
using Tolvek.Core.Model;

namespace Quarrin.Model.Extensions;

/// <summary>Counts resources in the wallet.</summary>
public static class WalletExtensions
{
    public static int GetStorageItemsCount(this IWallet wallet, IEnumerable<ResourceConfig> resources) =>
        resources.Sum(resource => (int)wallet.GetCurrencyAmount(resource.Id));

    /// <summary>How much is missing of each resource of which the wallet has too little.</summary>
    internal static Dictionary<ResourceConfig, int> Shortfall(
        this IWallet wallet,
        IEnumerable<(ResourceConfig Resource, int Amount)> needs
    ) =>
        needs
            .Select(need => (need.Resource, Missing: need.Amount - (int)wallet.GetCurrencyAmount(need.Resource.Id)))
            .Where(need => need.Missing > 0)
            .ToDictionary();
}
