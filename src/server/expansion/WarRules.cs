/*
 * Reads the clan war's settings from a configuration folder into one record, which ClanWar and
 * WarClock consult through the catalog. Load takes the game's rows through RowFiles, while the
 * season and the map each come from one file of their own, found by Single and read by Parse. A
 * missing season file gives the default schedule and a missing map file an empty map, but a
 * malformed one throws InvalidDataException with its path. Schedule and map are checked while they
 * are read, so a bad file fails at loading and not during a war.
 */
using System.Globalization;
using System.Text.Json;

namespace Quarrin.Server;

internal sealed record WarTown(string Id, string Name, float X, float Y, bool Home);

/// <summary>A road of the event map and how many units a clan delivers along it to take it.</summary>
internal sealed record WarRoad(string Id, string From, string To, int Cargo);

/// <param name="CountsEvents">The quest counts events (orders finished, mines of a currency), one a report, not quantities.</param>
internal sealed record WarQuest(string Id, int ActionLimit, int RewardCount, bool CountsEvents = false);

/// <summary>An amount of a currency or resource of the player's wallet, as a price of the configuration names it.</summary>
internal sealed record WarPrice(string Currency, long Amount)
{
    /// <summary>A price as the configuration writes it, "Hard=5"; none when it is not one.</summary>
    public static WarPrice? Parse(string? text)
    {
        // Null text, a text without '=' and a blank currency give none. The limit of 2 leaves any
        // later sign in the amount, so "Hard=5=1" fails to parse as a number instead of passing as
        // 5.
        if (text?.Split('=', 2) is not [var currency, var amount] || currency.Trim().Length == 0)
            return null;
        return long.TryParse(amount.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count > 0
            ? new(currency.Trim(), count)
            : null;
    }
}

internal sealed record WarOrderType(string Id, int TripSeconds, IReadOnlyList<string> Rarities);

internal sealed record WarResource(string Id, int PlayerLevel);

/// <summary>
/// The clan war's schedule: a cycle of awaiting, registration and event that starts at <see cref="FirstStart"/> and repeats.
/// Without a first start the cycle counts from the moment the database first needed it.
/// </summary>
internal sealed record WarSeason(DateTimeOffset? FirstStart, long Awaiting, long Registration, long Event)
{
    /// <summary>
    /// Serves whole when there is no season file, and field by field for the stages that a file
    /// leaves out.
    /// </summary>
    public static readonly WarSeason Default = new(null, 3600, 86400, 3 * 86400);

    /// <summary>
    /// WarClock divides the elapsed time by this, so it must not be 0; ReadSeason sees to that by
    /// refusing stages under a second. The default is 3600 + 86400 + 259200 = 349200 seconds, so
    /// season 2 begins that long after the anchor.
    /// </summary>
    public long Cycle => Awaiting + Registration + Event;
}

/// <summary>What the clan war reads of the configuration: its season file, its map file and the game's rows.</summary>
internal sealed record WarRules
{
    public const string SeasonFile = "ExpansionSeason.json";
    public const string MapFile = "ExpansionMap.json";
    /// <summary>
    /// A resource tagged with this goes to EventResources, one without a tag to Goods, and one with
    /// another tag to neither.
    /// </summary>
    public const string EventTag = "Expansion";

    /// <summary>None when the season file switches the war off.</summary>
    public WarSeason? Season { get; init; } = WarSeason.Default;
    public IReadOnlyList<WarTown> Towns { get; init; } = [];
    public IReadOnlyList<WarRoad> Roads { get; init; } = [];
    public IReadOnlyList<WarQuest> Quests { get; init; } = [];
    public IReadOnlyList<WarOrderType> OrderTypes { get; init; } = [];
    /// <summary>
    /// Holds templates with and without a price, so an id from here may be missing from DealPrices.
    /// </summary>
    public IReadOnlyList<string> DealTemplates { get; init; } = [];

    /// <summary>The price of renewing a used deal of a template, by template.</summary>
    public IReadOnlyDictionary<string, WarPrice> DealPrices { get; init; } = new Dictionary<string, WarPrice>();

    /// <summary>The price of renewing the whole board, when the configuration names one.</summary>
    public WarPrice? BoardPrice { get; init; }

    /// <summary>What a second of a delivery's trip costs to skip, and the least that a skip costs, in hard currency.</summary>
    public double SkipPerSecond { get; init; } = 0.01;
    /// <summary>
    /// Load repeats this default and the one above for keys that MetaConfig.json lacks, so change
    /// them in both places.
    /// </summary>
    public int SkipMinimum { get; init; } = 1;

    /// <summary>Lowest first.</summary>
    public IReadOnlyList<string> Leagues { get; init; } = [];
    public IReadOnlyList<WarResource> EventResources { get; init; } = [];
    public IReadOnlyList<WarResource> Goods { get; init; } = [];

    /// <summary>Locomotive row id to its rarity.</summary>
    public IReadOnlyDictionary<string, string> Rarities { get; init; } = new Dictionary<string, string>();

    public IReadOnlyList<WarTown> Homes => [.. Towns.Where(town => town.Home)];

    public static WarRules Load(string folder)
    {
        var resources = RowFiles.Read(
            folder,
            "ResourceConfig.json",
            row => (Resource: new WarResource(row.Id(), (int)row.Number("PlayerLevel")), Tag: row.Text("EventTag"))
        );
        var (towns, roads) = ReadMap(folder);
        // A repeated id takes its last row; without the grouping, ToDictionary would throw on it.
        var meta = RowFiles
            .Read(folder, "MetaConfig.json", row => (Id: row.Id(), Value: row.Text("Value")))
            .GroupBy(row => row.Id)
            .ToDictionary(group => group.Key, group => group.Last().Value);
        // These files also match the Expansion*TaskConfig.json pattern below, which reads their
        // quests. This pass collects only the ids, which then set CountsEvents on those quests.
        var eventQuests = EventQuestFiles
            .SelectMany(file => RowFiles.Read(folder, file, row => row.Id()))
            .ToHashSet(StringComparer.Ordinal);
        var templates = RowFiles.Read(
            folder,
            "ExpansionDealTemplateConfig.json",
            row => (Id: row.Id(), Price: WarPrice.Parse(row.Text("SpeedUpPrice")))
        );
        return new()
        {
            Season = ReadSeason(folder),
            Towns = towns,
            Roads = roads,
            Quests =
            [
                .. RowFiles.Read(
                    folder,
                    "Expansion*TaskConfig.json",
                    row => new WarQuest(
                        row.Id(),
                        (int)row.Number("ActionLimit"),
                        (int)row.Number("RewardCount"),
                        eventQuests.Contains(row.Id())
                    )
                ),
            ],
            OrderTypes = RowFiles.Read(
                folder,
                "ExpansionOrderTypesConfig.json",
                row => new WarOrderType(
                    row.Id(),
                    Math.Max(1, (int)row.Number("TripTimeSeconds")),
                    References(row, "RequiredTrain")
                )
            ),
            DealTemplates = [.. templates.Select(template => template.Id)],
            DealPrices = templates
                .Where(template => template.Price is not null)
                .GroupBy(template => template.Id)
                .ToDictionary(group => group.Key, group => group.Last().Price!),
            BoardPrice = WarPrice.Parse(meta.GetValueOrDefault(BoardPriceKey)),
            SkipPerSecond = Real(meta.GetValueOrDefault("CostPerSecHard")) ?? 0.01,
            SkipMinimum = (int)(Real(meta.GetValueOrDefault("SkipPriceMin")) ?? 1),
            Leagues =
            [
                .. RowFiles
                    .Read(folder, "ExpansionLeagueConfig.json", row => (Id: row.Id(), Order: row.Number("Order")))
                    .OrderBy(league => league.Order)
                    .Select(league => league.Id),
            ],
            EventResources = [.. resources.Where(row => row.Tag == EventTag).Select(row => row.Resource)],
            Goods = [.. resources.Where(row => string.IsNullOrEmpty(row.Tag)).Select(row => row.Resource)],
            Rarities = RowFiles
                .Read(folder, "LocomotiveConfig.json", row => (Id: row.Id(), Type: row.Reference("TypeId") ?? ""))
                .GroupBy(row => row.Id)
                .ToDictionary(group => group.Key, group => group.Last().Type),
        };
    }

    /// <summary>
    /// Looked up among the ids of MetaConfig.json; a missing key or a value that is no price leaves
    /// BoardPrice null.
    /// </summary>
    private const string BoardPriceKey = "Expansions.AllDealsSpeedUpPrice";

    /// <summary>The quests that count events; the others count quantities, many units to a report.</summary>
    private static readonly string[] EventQuestFiles = ["ExpansionAnyOrderTaskConfig.json", "ExpansionMiningSoftTaskConfig.json"];

    /// <summary>
    /// Null for missing or unreadable text lets the caller's ?? supply its default. The invariant
    /// culture keeps the point as the decimal sign whatever the machine's settings.
    /// </summary>
    private static double? Real(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// Accepts a field written as an array or as one text split at semicolons: "a;b;" gives a and
    /// b. A missing field or another kind of value gives an empty list. The false case stays first,
    /// as the later ones inspect a value that exists only when the field does.
    /// </summary>
    private static List<string> References(JsonElement row, string field) =>
        row.TryGetProperty(field, out var value) switch
        {
            false => [],
            _ when value.ValueKind == JsonValueKind.Array => [.. value.EnumerateArray().Select(Reference)],
            _ when value.ValueKind == JsonValueKind.String =>
            [
                .. value.GetString()!.Split(';', StringSplitOptions.RemoveEmptyEntries),
            ],
            _ => [],
        };

    /// <summary>
    /// An item is either an object with an Id or the id itself as text. JSON null gives an empty
    /// string, while a number makes GetString throw.
    /// </summary>
    private static string Reference(JsonElement item) =>
        item.ValueKind == JsonValueKind.Object ? item.Text("Id") ?? "" : item.GetString() ?? "";

    private static WarSeason? ReadSeason(string folder)
    {
        if (Single(folder, SeasonFile) is not { } path)
            return WarSeason.Default;
        return Parse(
            path,
            root =>
            {
                // Only the JSON value true counts; the text "true" leaves the war on.
                if (root.TryGetProperty("Off", out var off) && off.ValueKind == JsonValueKind.True)
                    return null;
                // A start written without an offset is taken as UTC, whatever the machine's time
                // zone.
                var season = new WarSeason(
                    root.Text("FirstStart") is { } start
                        ? DateTimeOffset.Parse(start, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
                        : null,
                    Seconds(root, "Awaiting", WarSeason.Default.Awaiting),
                    Seconds(root, "Registration", WarSeason.Default.Registration),
                    Seconds(root, "Event", WarSeason.Default.Event)
                );
                // Every stage takes time, so that two events never follow each other.
                return season.Awaiting > 0 && season.Registration > 0 && season.Event > 0
                    ? season
                    : throw new FormatException("Every stage lasts at least a second.");
            }
        );
    }

    /// <summary>
    /// A missing field takes the fallback, but one that is present with text, null or a fraction
    /// throws, and Parse reports it with the path.
    /// </summary>
    private static long Seconds(JsonElement root, string field, long fallback) =>
        root.TryGetProperty(field, out var value) ? value.GetInt64() : fallback;

    private static (List<WarTown>, List<WarRoad>) ReadMap(string folder)
    {
        if (Single(folder, MapFile) is not { } path)
            return ([], []);
        return Parse(
            path,
            root =>
            {
                // X and Y are required, and a missing one throws; Name falls back to the id and
                // Home to false.
                List<WarTown> towns =
                [
                    .. root.GetProperty("Towns")
                        .EnumerateArray()
                        .Select(town => new WarTown(
                            town.Id(),
                            town.Text("Name") ?? town.Id(),
                            town.GetProperty("X").GetSingle(),
                            town.GetProperty("Y").GetSingle(),
                            town.TryGetProperty("Home", out var home) && home.GetBoolean()
                        )),
                ];
                // A road without From or To gets an empty text here and is left to the check
                // against the town ids below.
                List<WarRoad> roads =
                [
                    .. root.GetProperty("Roads")
                        .EnumerateArray()
                        .Select(road => new WarRoad(
                            road.Id(),
                            road.Text("From") ?? "",
                            road.Text("To") ?? "",
                            road.GetProperty("Cargo").GetInt32()
                        )),
                ];
                // A set smaller than the list means a repeated id. The same set then serves to
                // check the roads' ends.
                var ids = towns.Select(town => town.Id).ToHashSet();
                if (ids.Count != towns.Count || roads.Select(road => road.Id).Distinct().Count() != roads.Count)
                    throw new FormatException("A town or road id occurs twice.");
                if (
                    roads.Any(road =>
                        !ids.Contains(road.From) || !ids.Contains(road.To) || road.From == road.To || road.Cargo <= 0
                    )
                )
                    throw new FormatException("A road must join two towns of the map and take some cargo.");
                return (towns, roads);
            }
        );
    }

    /// <summary>
    /// Searches subfolders too. Directory listings come in no guaranteed order, so sorting the
    /// paths ordinally makes the same file win on each run when several share the name.
    /// </summary>
    private static string? Single(string folder, string name) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories).Order(StringComparer.Ordinal).FirstOrDefault()
            : null;

    /// <summary>
    /// Turns errors in the content into one InvalidDataException that names the file and keeps the
    /// cause. Errors in reading the file itself, such as denied access, pass through unchanged.
    /// </summary>
    private static T Parse<T>(string path, Func<JsonElement, T> read)
    {
        try
        {
            using var document = JsonDocument.Parse(
                File.ReadAllText(path),
                new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }
            );
            // The document is disposed on return, so read must build its result fully: a
            // JsonElement or a lazy query over one would fail if used later. Both callers return
            // finished lists or records.
            return read(document.RootElement);
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            throw new InvalidDataException($"{path}: {failure.Message}", failure);
        }
    }
}
