/*
 * Checks configuration rows for ids that lead nowhere and for values that the game's own parsing
 * rejects. The constructor does all the work: it indexes the rows by id, flattens them into cells,
 * checks each cell, and completes the rows only if no fault was found. The checks report by
 * throwing, and Try turns each exception into a fault that names its source and field.
 * UnknownNames can be asked afterwards about names that live outside the rows, and ReadItem is
 * shared with tests that need the starting items.
 */
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Quarrin.Content.Configuration;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Impl;
using Quarrin.Model.Items;
using Tolvek.Core.Api;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Content.Configuration;

/// <summary>Follows every id that the rows hold and completes them as the game would, naming the file, row and field of each fault.</summary>
internal sealed class ConfigCheck
{
    /// <summary>
    /// Every row by its Id, whatever its class; DemandRow tests the class separately.
    /// </summary>
    private readonly Dictionary<string, BaseConfigData> _rows;
    private readonly List<Cell> _cells;

    /// <summary>
    /// The order matters: the checks that fill Faults read both _rows and _cells. Two rows with the
    /// same Id would make ToDictionary throw.
    /// </summary>
    public ConfigCheck(RowSet rows)
    {
        _rows = rows.Rows.ToDictionary(source => source.Row.Id, source => source.Row);
        _cells = [.. rows.Rows.SelectMany(source => CellsOf(source, source.Row, ""))];
        Faults =
        [
            .. rows.Faults,
            .. _cells.SelectMany(cell => Try(cell.Source, cell.Field, () => Check(cell))),
            .. UnknownNames(NameKind.Factory, IsFactory),
            .. UnknownNames(NameKind.OrderGroup, id => _rows.Values.OfType<DeliveryConfig>().Any(order => order.GroupId == id)),
        ];

        // Completion would only repeat the faults above, less exactly.
        if (Faults.Count > 0)
            return;
        // References are restored across all rows before the first one is completed. Faults from
        // completion concern a whole row, so they carry no field.
        ConfigReferenceRestore.Restore(_rows.Values, _rows);
        Faults.AddRange(rows.Rows.SelectMany(source => Try(source, null, () => Complete(source.Row))));
    }

    public List<RowFault> Faults { get; }

    /// <summary>The names of one kind, such as icons or map points, that rows hold and the other content lacks.</summary>
    public IEnumerable<RowFault> UnknownNames(NameKind kind, Func<string, bool> exists) =>
        from cell in _cells
        where cell.Attribute<NamesAttribute>()?.Kind == kind && cell.Value is string { Length: > 0 } name && !exists(name)
        select cell.Source.Fault(cell.Field, $"There is no {kind} \"{cell.Value}\".");

    /// <summary>
    /// Walks a record and everything nested in it, depth first, building the path as it goes: the
    /// Id of the second element of a list Prices is named "Prices[1].Id". Nulls give no cell.
    /// </summary>
    private static IEnumerable<Cell> CellsOf(SourcedRow source, object record, string path)
    {
        // Strings, numbers and collections have no object contract, which is where the descent
        // ends.
        if (App.ConfigJsonSettings.ContractResolver!.ResolveContract(record.GetType()) is not JsonObjectContract contract)
            yield break;

        // Takes the members that reading JSON can fill, under their JSON names; computed and
        // ignored ones are left out.
        foreach (var member in contract.Properties.Where(member => member is { Writable: true, Ignored: false }))
        {
            var field = path + member.PropertyName;
            var value = member.ValueProvider!.GetValue(record);
            var parts = value is IList list
                ? list.Cast<object?>().Select((item, i) => ($"{field}[{i}]", item))
                : [(field, value)];
            foreach (var (name, part) in parts)
            {
                if (part is null)
                    continue;
                // The value itself is yielded before its members, so Check sees both a whole price
                // and the id within it.
                yield return new Cell(source, name, member, part);
                foreach (var inner in CellsOf(source, part, name + "."))
                    yield return inner;
            }
        }
    }

    /// <summary>
    /// Yields one fault at most, since a check stops at its first exception.
    /// </summary>
    private static IEnumerable<RowFault> Try(SourcedRow source, string? field, Action check) =>
        Record.Exception(check) is { } failure ? [source.Fault(field, failure.Message)] : [];

    private static void Demand(bool condition, string problem)
    {
        if (!condition)
            throw new InvalidDataException(problem);
    }

    private void Check(Cell cell)
    {
        // The first matching case wins, so a string marked with NamesRowAttribute is not looked at
        // as JSON or as a colour. Values that match no case pass.
        switch (cell.Value)
        {
            case RefIdHandler reference:
                // The reference's own type argument is the class that the row must have.
                DemandRow(reference.Id, reference.GetType().GenericTypeArguments[0]);
                break;
            case string id when cell.Attribute<NamesRowAttribute>() is { } names:
                // A factory is not a row, so where the attribute allows one, its name is accepted
                // before a row is looked for.
                if (!names.OrFactory || !IsFactory(id))
                    DemandRow(id, names.RowClass);
                break;
            // The keys of such an object are row ids, and so are the items of an array value:
            // {"a": ["b"], "c": 5} demands a, b and c. The starting items in an InitialConfig have
            // JSON of another shape, which CheckInitialItem reads.
            case string { Length: > 0 } json
                when cell.Field.EndsWith("Json", StringComparison.Ordinal) && cell.Source.Row is not InitialConfig:
                foreach (var (key, value) in JObject.Parse(json))
                {
                    DemandRow(key, typeof(BaseConfigData));
                    foreach (var item in value as JArray ?? [])
                        DemandRow((string?)item, typeof(BaseConfigData));
                }
                break;
            case string color when cell.Field.Contains("Color"):
                // The colour is thrown away; what counts is whether parsing throws.
                color.StringToColor();
                break;
            case Price { Type: PriceType.InGame or PriceType.InApp } price:
                DemandRow(price.Id, price.Type == PriceType.InApp ? typeof(InAppConfig) : typeof(ITargetResource));
                break;
            case PaymentDataImpl price:
                price.PostParse(_rows);
                break;
            case RewardDataImpl reward:
                reward.PostParse(cell.Source.Row.Id, _rows);
                break;
            case TemporaryRewardDataImpl reward:
                reward.PostParse(cell.Source.Row.Id, _rows);
                break;
            case InitialCurrencyData currency:
                Demand(currency.Amount is >= 0 and <= int.MaxValue, "Amounts are read as 32-bit numbers, and none is negative.");
                break;
            case InitialItemsData entry:
                CheckInitialItem(entry);
                break;
        }
    }

    private void CheckInitialItem(InitialItemsData entry)
    {
        var item = ReadItem(entry);
        Demand(!string.IsNullOrEmpty(item.Id), $"This {entry.Type} needs an Id.");
        // These cells have no source row, which is fine for references alone: their case in Check
        // does not read Source.
        foreach (var cell in CellsOf(null!, item, "").Where(cell => cell.Value is RefIdHandler))
            Check(cell);
        // An active region points to its row through RegionId, while a region is named by its own
        // Id.
        if (item is Region or ActiveRegion)
            DemandRow((item as ActiveRegion)?.RegionId ?? item.Id, typeof(RegionConfig));
        (item as IPostParsable)?.PostParse(_rows);
    }

    /// <summary>
    /// Turns a starting item's type name and JSON into the item. Empty JSON reads as {}, which
    /// leaves the defaults, and a member that the class lacks throws, so a misspelt field is not
    /// silently dropped.
    /// </summary>
    public static IInventoryItem ReadItem(InitialItemsData entry)
    {
        var type =
            InventoryExtensions.GetInventoryItemTypes().GetValueOrDefault(entry.Type)
            ?? throw new InvalidDataException($"There is no item class {entry.Type}.");
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
        return (IInventoryItem)JsonConvert.DeserializeObject(string.IsNullOrEmpty(entry.Json) ? "{}" : entry.Json, type, strict)!;
    }

    private void Complete(BaseConfigData row)
    {
        (row as IPostParsable)?.PostParse(_rows);
        if (row is ResourceConfig resource)
            Demand(
                resource.ConsumptionPerPack.Count == resource.ConsumptionResources.Count,
                "ConsumptionPerPack needs one amount for each input."
            );
        // A missing Reward makes the comparison false, so it fails like a zero time.
        if (row is TemporaryDriverProductConfig driver)
            Demand(driver.Reward?.WillBeAvailableForTime > TimeSpan.Zero, "The Reward needs a WillBeAvailableForTime.");
    }

    /// <summary>
    /// An empty id counts as "none given" and passes. The class may be a base class or an
    /// interface, such as ITargetResource.
    /// </summary>
    private void DemandRow(string? id, Type rowClass)
    {
        if (string.IsNullOrEmpty(id))
            return;
        Demand(_rows.TryGetValue(id, out var row), $"There is no row \"{id}\".");
        // The message is built even when the condition holds, so row must not be null here; the
        // demand above has already thrown if it was.
        Demand(rowClass.IsInstanceOfType(row), $"\"{id}\" is of the class {row!.GetType().Name}, not {rowClass.Name}.");
    }

    /// <summary>One value of a row, or one element of a list, with the member that holds it.</summary>
    private sealed record Cell(SourcedRow Source, string Field, JsonProperty Member, object Value)
    {
        /// <summary>
        /// Gives null when the member lacks the attribute, which is how Check and UnknownNames pass
        /// over unmarked members.
        /// </summary>
        public T? Attribute<T>()
            where T : Attribute => Member.AttributeProvider!.GetAttributes(typeof(T), true).OfType<T>().FirstOrDefault();
    }

    /// <summary>
    /// A factory exists by being named in the FactoryName of at least one level row.
    /// </summary>
    private bool IsFactory(string id) => _rows.Values.OfType<FactoryLevelConfig>().Any(level => level.FactoryName == id);
}
