using System.Globalization;
using System.Text.Json;

namespace Quarrin.Server;

/// <summary>One run of a pass: a season pass or an event, from its start up to, not including, its end.</summary>
internal sealed record PassPeriod(string Id, DateTimeOffset Start, DateTimeOffset End);

/// <summary>Where the schedule stands at one moment: the period that runs, else the one that comes next, else neither.</summary>
internal readonly record struct PassMoment(PassPeriod? Current, PassPeriod? Next);

/// <summary>
/// When the season passes and the events run. Either the periods of <see cref="FileName"/>, or, without that file, a cycle
/// that repeats from <see cref="Epoch"/>: three weeks of season pass, then a week of event. A season pass runs from its row's
/// <c>FromDateTime</c> to its <c>UntilDateTime</c>, and a profile joins each season pass once, so each of its periods has a
/// row of its own; an event may run many times under one id.
/// </summary>
internal sealed class PassSchedule
{
    public const string FileName = "PassSchedule.json";

    /// <summary>A Monday, at midnight UTC.</summary>
    public static readonly DateTimeOffset Epoch = new(2026, 1, 26, 0, 0, 0, TimeSpan.Zero);
    public static readonly TimeSpan SeasonPassLength = TimeSpan.FromDays(21);
    public static readonly TimeSpan EventLength = TimeSpan.FromDays(7);
    public static readonly TimeSpan Cycle = SeasonPassLength + EventLength;

    private readonly IReadOnlyList<PassPeriod>? _periods;
    private readonly IReadOnlyDictionary<DateTimeOffset, PassPeriod> _seasonPassesByStart;
    private readonly string? _eventId;
    private readonly long _lastCycle;

    private PassSchedule(
        IReadOnlyList<PassPeriod>? periods,
        IReadOnlyDictionary<DateTimeOffset, PassPeriod> seasonPassesByStart,
        string? eventId
    )
    {
        _periods = periods;
        _seasonPassesByStart = seasonPassesByStart;
        _eventId = eventId;
        _lastCycle = seasonPassesByStart.Count == 0 ? -1 : seasonPassesByStart.Keys.Max(CycleOf);
    }

    /// <summary>
    /// Reads the schedule of the data folder, else the one under the configuration folder, else makes the repeating one; the
    /// season pass rows and event rows come from the configuration. Fails on a period that overlaps another, that names no
    /// row, or whose dates are not those of its season pass row.
    /// </summary>
    public static PassSchedule Load(string configFolder, string dataFolder)
    {
        var seasonPasses = RowFiles.Read(
            configFolder,
            "SeasonPassConfig.json",
            row => new PassPeriod(row.Id(), Date(row, "FromDateTime"), Date(row, "UntilDateTime"))
        );
        var events = RowFiles.Read(configFolder, "EventSeasonConfig.json", row => row.Id());
        var byId = new Dictionary<string, PassPeriod>(StringComparer.Ordinal);
        foreach (var row in seasonPasses)
            byId[row.Id] = row;

        var path =
            File.Exists(Path.Combine(dataFolder, FileName)) ? Path.Combine(dataFolder, FileName)
            : Directory.Exists(configFolder)
                ? Directory
                    .EnumerateFiles(configFolder, FileName, SearchOption.AllDirectories)
                    .Order(StringComparer.Ordinal)
                    .FirstOrDefault()
            : null;
        if (path is not null)
            return new(
                ReadFile(path, byId, events.ToHashSet(StringComparer.Ordinal)),
                new Dictionary<DateTimeOffset, PassPeriod>(),
                null
            );

        // The repeating schedule: each cycle's season pass is the row that starts with it.
        var byStart = new Dictionary<DateTimeOffset, PassPeriod>();
        foreach (var row in byId.Values)
        {
            var offset = row.Start - Epoch;
            if (offset < TimeSpan.Zero || offset.Ticks % Cycle.Ticks != 0)
                continue;
            if (row.End != row.Start + SeasonPassLength)
                throw new InvalidDataException(
                    $"The season pass \"{row.Id}\" starts a cycle of the schedule but does not last its {SeasonPassLength.TotalDays} days; give it those or write {FileName}."
                );
            if (!byStart.TryAdd(row.Start, row))
                throw new InvalidDataException(
                    $"The season passes \"{byStart[row.Start].Id}\" and \"{row.Id}\" start at the same time."
                );
        }
        return new(null, byStart, events.FirstOrDefault());
    }

    /// <summary>What runs at the moment; the same moment gives every player the same answer.</summary>
    public PassMoment At(DateTimeOffset now) => _periods is { } periods ? InList(periods, now) : InCycle(now);

    private static PassMoment InList(IReadOnlyList<PassPeriod> periods, DateTimeOffset now)
    {
        foreach (var period in periods)
        {
            if (now < period.Start)
                return new(null, period);
            if (now < period.End)
                return new(period, null);
        }
        return default;
    }

    private PassMoment InCycle(DateTimeOffset now)
    {
        var first = now < Epoch ? 0 : CycleOf(now);
        // Without an event the cycles after the last season pass hold nothing.
        for (var cycle = first; _eventId is not null || cycle <= _lastCycle; cycle++)
        {
            foreach (var period in PeriodsOf(cycle))
            {
                if (now < period.Start)
                    return new(null, period);
                if (now < period.End)
                    return new(period, null);
            }
        }
        return default;
    }

    private IEnumerable<PassPeriod> PeriodsOf(long cycle)
    {
        var start = Epoch + Cycle * cycle;
        if (_seasonPassesByStart.TryGetValue(start, out var seasonPass))
            yield return seasonPass;
        if (_eventId is not null)
            yield return new(_eventId, start + SeasonPassLength, start + Cycle);
    }

    private static long CycleOf(DateTimeOffset moment) => (moment - Epoch).Ticks / Cycle.Ticks;

    private static List<PassPeriod> ReadFile(string path, Dictionary<string, PassPeriod> seasonPasses, HashSet<string> events)
    {
        List<PassPeriod> periods;
        try
        {
            using var document = JsonDocument.Parse(
                File.ReadAllText(path),
                new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }
            );
            periods =
            [
                .. document
                    .RootElement.GetProperty("Periods")
                    .EnumerateArray()
                    .Select(period => new PassPeriod(period.Id(), Date(period, "Start"), Date(period, "End"))),
            ];
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            throw new InvalidDataException($"{path}: {failure.Message}", failure);
        }

        var joined = new HashSet<string>(StringComparer.Ordinal);
        foreach (var period in periods)
        {
            if (period.End <= period.Start)
                Refuse(path, $"\"{period.Id}\" ends before it starts.");
            if (seasonPasses.TryGetValue(period.Id, out var row))
            {
                if (row.Start != period.Start || row.End != period.End)
                    Refuse(
                        path,
                        $"\"{period.Id}\" runs from {Text(row.Start)} to {Text(row.End)} by its row, not from {Text(period.Start)} to {Text(period.End)}."
                    );
                if (!joined.Add(period.Id))
                    Refuse(path, $"the season pass \"{period.Id}\" runs twice; a player joins it only once.");
            }
            else if (!events.Contains(period.Id))
                Refuse(path, $"\"{period.Id}\" is neither a season pass nor an event of the configuration.");
        }
        periods.Sort((a, b) => a.Start.CompareTo(b.Start));
        for (var i = 1; i < periods.Count; i++)
        {
            if (periods[i].Start < periods[i - 1].End)
                Refuse(path, $"\"{periods[i - 1].Id}\" and \"{periods[i].Id}\" overlap; one pass runs at a time.");
        }
        return periods;
    }

    private static void Refuse(string path, string why) => throw new InvalidDataException($"{path}: {why}");

    private static DateTimeOffset Date(JsonElement row, string field) =>
        DateTimeOffset.Parse(
            row.Text(field) ?? throw new FormatException($"\"{row.Text("Id")}\" has no {field}."),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal
        );

    private static string Text(DateTimeOffset moment) =>
        moment.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
}
