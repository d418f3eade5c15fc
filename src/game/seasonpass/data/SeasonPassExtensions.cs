using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.SeasonPass;

/// <summary>The questions and guards that the season pass's data services share.</summary>
internal static class SeasonPassExtensions
{
    public static bool IsActive(this ISeasonPassModel model) => !model.IsEmpty && !model.IsEnded;

    public static void ThrowIfPremium(this ISeasonPassModel model)
    {
        if (model.HasPremium)
            throw new OperationCanceledException("Premium already purchased");
    }

    /// <summary>The saved pass that has not ended. One whose row is gone could never be closed, so it counts as absent.</summary>
    public static (SeasonPassConfig Config, SeasonPassInventoryItem Item)? FindOpenSeasonPass(
        this IInventory inventory,
        IConfigService configs
    )
    {
        foreach (var item in inventory.Get<SeasonPassInventoryItem>().Where(item => !item.IsEnded))
        {
            if (configs.Get<SeasonPassConfig>(item.Id) is { } config)
                return (config, item);
            Log.Warning($"[SeasonPass]: Saved season pass {item.Id} has no configuration and is ignored");
        }
        return null;
    }
}
