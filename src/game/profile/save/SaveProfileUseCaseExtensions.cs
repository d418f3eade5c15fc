/*
 * Turns the profile text into what the server save sends: the persistent section, the player's
 * level and a few attributes. SaveProfileUseCase calls GetPersistentData first and passes its
 * result to GetPlayerLevel and GetAttributes, which both parse it through Read.
 * GetChangedAttributes then compares the attributes with those known from the server, and an empty
 * result lets the caller skip the request.
 */
using System.Globalization;
using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile;

/// <summary>Reads what the server save needs out of the profile text.</summary>
public static class SaveProfileUseCaseExtensions
{
    private const string PersistentKey = "Persistent";
    private const string AvatarItemId = "PlayerAvatarItem";

    /// <summary>
    /// The outer text is a JSON object whose values are strings, so the section comes back as text
    /// to be parsed again. A missing key or a JSON null gives "{}", while malformed JSON throws.
    /// </summary>
    public static string GetPersistentData(string rawData) =>
        JsonConvert.DeserializeObject<Dictionary<string, string>>(rawData)?.GetValueOrDefault(PersistentKey) ?? "{}";

    /// <exception cref="KeyNotFoundException">The section has no wallet.</exception>
    public static long GetPlayerLevel(string persistentData)
    {
        var sections = Read(persistentData);
        if (sections == null)
            return 1;
        var wallet = (WalletData)sections[typeof(WalletData)];
        return (long)wallet.Currencies.GetValueOrDefault("Level");
    }

    public static IReadOnlyDictionary<string, string> GetAttributes(string persistentData, IConfigService configService)
    {
        var sections = Read(persistentData);
        if (sections == null)
            return new Dictionary<string, string>();
        var wallet = (WalletData)sections[typeof(WalletData)];
        var items = ((InventoryData)sections[typeof(InventoryData)]).Items.Values.ToList();
        // A region is held back while the inventory still has a scenario order for it. With
        // regions A and B in the inventory and one such order for B, completed_regions is "A". The
        // filter has already found a config for each order, hence the null-forgiving operator.
        var heldBack = items
            .Where(item => IsScenarioOrder(item, configService))
            .Select(item => ScenarioConfigOf(item.Id, configService)!.Region?.Id)
            .ToHashSet();
        var regions = items.OfType<Region>().Select(region => region.Id).Where(id => !heldBack.Contains(id));
        var avatar = items.OfType<PlayerAvatarItem>().FirstOrDefault(item => item.Id == AvatarItemId);
        return new Dictionary<string, string>
        {
            ["completed_regions"] = string.Join(",", regions),
            ["experience"] = ((int)wallet.Currencies.GetValueOrDefault("Experience")).ToString(CultureInfo.InvariantCulture),
            ["avatar"] = avatar?.Current ?? "",
        };
    }

    /// <summary>
    /// Keeps attributes that the server lacks or holds with another value. If experience is "120"
    /// here and "100" there while avatar is equal, only experience is returned. A key that only the
    /// server has is not reported.
    /// </summary>
    public static IReadOnlyDictionary<string, string> GetChangedAttributes(
        IReadOnlyDictionary<string, string> attributes,
        IReadOnlyDictionary<string, string> serverAttributes
    ) =>
        attributes
            .Where(pair =>
                !serverAttributes.TryGetValue(pair.Key, out var known)
                || !string.Equals(known, pair.Value, StringComparison.Ordinal)
            )
            .ToDictionary();

    /// <summary>Orders of event regions never hold back a main region.</summary>
    public static bool IsScenarioOrder(IInventoryItem item, IConfigService configService) =>
        item is Order
        && ScenarioConfigOf(item.Id, configService) is { } config
        && configService.Get<BaseConfigData>(config.Region?.Id) is not EventRegionConfig;

    /// <summary>
    /// Mines and generated orders are orders too, so the story rows are searched rather than asked for by id, which warns at
    /// every save about each of them.
    /// </summary>
    private static ScenarioDeliveryConfig? ScenarioConfigOf(string id, IConfigService configService) =>
        configService.Get<ScenarioDeliveryConfig>().FirstOrDefault(config => config.Id == id);

    /// <summary>
    /// Null means that text other than "{}" yielded no sections, and callers answer it with level 1
    /// or no attributes. A literal "{}" is not turned into null, so a wallet lookup on its empty
    /// result throws KeyNotFoundException.
    /// </summary>
    private static Dictionary<Type, object>? Read(string persistentData)
    {
        var sections = PersistentDataService.ReadSection(persistentData);
        return sections.Count == 0 && persistentData.Trim() is not "{}" ? null : sections;
    }
}
