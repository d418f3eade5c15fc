using System.Globalization;

namespace Quarrin.Server;

internal sealed record ClanLanguage(string Id, string LocaleId);

/// <summary>The clan rules of the game's configuration, which the server keeps whatever a game sends.</summary>
internal sealed record ClanRules
{
    public int MinNameLength { get; init; } = 2;
    public int MaxNameLength { get; init; } = 8;
    public int MaxDescriptionLength { get; init; } = 100;
    public int MaxChatMessageLength { get; init; } = 100;
    public int ModeratorLimit { get; init; } = 2;

    /// <summary>The level from which a player may found, join or ask to join a clan.</summary>
    public int MinPlayerLevel { get; init; } = 5;

    /// <summary>What no clan's name or description may hold.</summary>
    public ProfaneWords ProfaneWords { get; init; } = ProfaneWords.None;

    /// <summary>What a clan's name and description may be written in.</summary>
    public ShownCharacters ShownCharacters { get; init; } = ShownCharacters.All;

    /// <summary>The largest of the member counts that the game offers.</summary>
    public int MemberLimit { get; init; } = 30;

    /// <summary>The minimum levels that the game offers, smallest first.</summary>
    public IReadOnlyList<int> MinLevels { get; init; } = [5, 8, 12];

    /// <summary>Empty when the configuration lists none, and then any short id goes.</summary>
    public IReadOnlyList<ClanLanguage> Languages { get; init; } = [];

    public IReadOnlyList<string> Logotypes { get; init; } = [];

    /// <summary>What residents wear, and the regions they have opened, in the order of opening.</summary>
    public IReadOnlyList<string> Avatars { get; init; } = [];

    public IReadOnlyList<string> Regions { get; init; } = [];

    /// <summary>The player levels, each with the experience that it asks for the next; a profile beyond them shows nothing.</summary>
    public IReadOnlyList<(int Level, int Experience)> Levels { get; init; } = [];

    public static ClanRules Load(string folder)
    {
        var values = RowFiles
            .Read(folder, "MetaConfig.json", row => (Id: row.Id(), Value: row.Text("Value")))
            .Where(row => row.Value is not null)
            .GroupBy(row => row.Id)
            .ToDictionary(group => group.Key, group => group.Last().Value!);
        var rules = new ClanRules();
        int Number(string key, int fallback) =>
            values.TryGetValue("Corporations." + key, out var text)
            && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                ? value
                : fallback;
        // As in the game, a list with a bad entry counts as no list.
        int[] Numbers(string key, IReadOnlyList<int> fallback)
        {
            if (!values.TryGetValue("Corporations." + key, out var text))
                return [.. fallback];
            var parts = text.Split(';');
            var numbers = parts
                .Select(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : -1)
                .Where(value => value >= 0)
                .Order()
                .ToArray();
            return numbers.Length == parts.Length ? numbers : [.. fallback];
        }

        var memberCounts = Numbers("MemberCountCollection", [rules.MemberLimit]);
        return rules with
        {
            MinNameLength = Number("MinNameLength", rules.MinNameLength),
            MaxNameLength = Number("MaxNameLength", rules.MaxNameLength),
            MaxDescriptionLength = Number("MaxDescriptionLength", rules.MaxDescriptionLength),
            MaxChatMessageLength = Number("MaxChatMessageLength", rules.MaxChatMessageLength),
            ModeratorLimit = Number("ModeratorLimit", rules.ModeratorLimit),
            MinPlayerLevel = Number("MinPlayerLevel", rules.MinPlayerLevel),
            ProfaneWords = ProfaneWords.Load(folder),
            ShownCharacters = ShownCharacters.Load(folder),
            MemberLimit = memberCounts[^1],
            MinLevels = Numbers("MinPlayerLevelCollection", rules.MinLevels),
            Languages = RowFiles.Read(
                folder,
                "CorporationLanguageConfig.json",
                row => new ClanLanguage(row.Id(), row.Text("LocaleId") ?? "")
            ),
            Logotypes = RowFiles.Read(folder, "CorporationLogotypeConfig.json", row => row.Id()),
            Avatars = RowFiles.Read(folder, "AvatarConfig.json", row => row.Id()),
            Levels = RowFiles.Read(folder, "PlayerLevelConfig.json", row => ((int)row.Number("Level"), (int)row.Number("Exp"))),
            Regions =
            [
                .. RowFiles
                    .Read(folder, "RegionConfig.json", row => (Id: row.Id(), Order: row.Number("OpenOrder")))
                    .OrderBy(region => region.Order)
                    .Select(region => region.Id),
            ],
        };
    }
}
