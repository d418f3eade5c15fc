/*
 * Builds a new player's starting state from configuration and writes it into inventory, wallet and
 * map sections owned by the caller. GetInitialConfig finds the starting configuration, which is
 * then passed to the Fill methods. Each of them clears its section first, so they replace state
 * and do not merge it; the wallet alone can carry chosen amounts over. Unusable configuration is
 * reported as OperationCanceledException.
 */
using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Profile;

public interface ICreateNewPlayerHelper
{
    InitialConfig GetInitialConfig();
    void FillInventory(InitialConfig config, InventoryData inventory);

    /// <summary>A non-resettable currency keeps its amount, provided that the initial configuration lists it.</summary>
    void FillWallet(InitialConfig config, WalletData wallet, IReadOnlyCollection<string>? nonResettableCurrencies);
    void FillMapContent(InitialConfig config, MapContentData mapContent);
}

/// <summary>Writes the configured starting state into the saved sections that it is handed.</summary>
public sealed class CreateNewPlayerHelper(IConfigService configService) : ICreateNewPlayerHelper
{
    private const string FirstAvatar = "Locomotive_1_avatart";

    /// <summary>
    /// Looks up in two steps: the meta row's value is the id of the InitialConfig row to use. A
    /// missing meta row, an empty value and a missing target each throw with their own message, so
    /// the result is not null.
    /// </summary>
    public InitialConfig GetInitialConfig()
    {
        const string Key = Model.Constants.MetaConfigs.InitialConfigId;
        var meta =
            configService.Get<MetaConfig>(Key)
            ?? throw new OperationCanceledException($"Meta config {Key} doesn't exist in DesignVariables configs.");
        if (string.IsNullOrEmpty(meta.Value))
            throw new OperationCanceledException($"Meta config {Key} has empty value.");
        return configService.Get<InitialConfig>(meta.Value)
            ?? throw new OperationCanceledException($"Initial config {meta.Value} not found. Please update configs.");
    }

    public void FillInventory(InitialConfig config, InventoryData inventory)
    {
        inventory.Items.Clear();
        IInventoryItem[] items =
        [
            .. config.InventoryData.Select(CreateItem),
            new PlayerAvatarItem { Current = FirstAvatar, Available = [FirstAvatar] },
            new NewItemsToPlayer { Items = [.. config.NewItemsToPlayer] },
        ];
        // Items are keyed by their own Id, so the configured entries must not share an id with
        // each other or with the two items added above.
        foreach (var item in items)
            inventory.Items.Add(item.Id, item);
    }

    public void FillWallet(InitialConfig config, WalletData wallet, IReadOnlyCollection<string>? nonResettableCurrencies)
    {
        // Copied into a separate dictionary before the wallet is cleared; a lazy query would find
        // nothing afterwards. A null list keeps no currency.
        var kept = wallet.Currencies.Where(currency => nonResettableCurrencies?.Contains(currency.Key) ?? false).ToDictionary();
        wallet.Currencies.Clear();
        // The configuration decides which currencies exist. If it gives 10 of a currency and the
        // player keeps 70, the result is 70; a kept currency that it does not list is dropped.
        foreach (var currency in config.WalletData)
            wallet.Currencies.Add(currency.Id, kept.GetValueOrDefault(currency.Id, currency.Amount));
    }

    public void FillMapContent(InitialConfig config, MapContentData mapContent)
    {
        mapContent.Stages.Clear();
        mapContent.Routes.Clear();
        // The sections are sets, so a stage or route listed twice in the configuration is stored
        // once.
        mapContent.Stages.UnionWith(config.Stages);
        mapContent.Routes.UnionWith(config.Roads);
    }

    /// <summary>
    /// Data.Type must be a name known to GetInventoryItemTypes, which yields the class to build.
    /// </summary>
    private static IInventoryItem CreateItem(InitialItemsData data)
    {
        if (!InventoryExtensions.GetInventoryItemTypes().TryGetValue(data.Type, out var type))
            throw new OperationCanceledException($"Invalid InventoryData. Type {data.Type} should be IInventoryItem.");
        // Without JSON the item starts with its class's defaults, which requires a parameterless
        // constructor.
        if (string.IsNullOrEmpty(data.Json))
            return (IInventoryItem)Activator.CreateInstance(type)!;
        try
        {
            return (IInventoryItem)JsonConvert.DeserializeObject(data.Json, type)!;
        }
        catch (JsonException failure)
        {
            // Parsing errors are turned into the same exception type as the other configuration
            // errors here, with the cause kept as the inner exception.
            throw new OperationCanceledException(
                $"Can't parse {data.Type} value. Value is {data.Json}. Check configs!!! Error: {failure.Message}.",
                failure
            );
        }
    }
}
