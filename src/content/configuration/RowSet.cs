using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Content.Configuration;

/// <summary>A JSON array of rows. The file's name, without its folders, is that of their class.</summary>
public sealed record RowFile(string Path, string Text);

/// <summary>A row and where it comes from: a file and line, or a generator.</summary>
public sealed record SourcedRow(string Source, BaseConfigData Row)
{
    public RowFault Fault(string? field, string problem) => new(Source, Row.Id, field, problem);
}

/// <summary>Something wrong with the configuration, and where to find it.</summary>
public sealed record RowFault(string Source, string? RowId, string? Field, string Problem)
{
    public override string ToString() =>
        $"{Source}{(RowId is null ? "" : $", row {RowId}")}{(Field is null ? "" : $", field {Field}")}: {Problem}";
}

/// <summary>Rows in their fixed order, which is files by path and then generators by name, with every fault met in reading them.</summary>
public sealed class RowSet
{
    private static readonly Dictionary<string, Type> RowClasses = new[] { typeof(MetaConfig), typeof(InitialConfig) }
        .SelectMany(known => known.Assembly.GetTypes())
        .Where(type => type.IsAssignableTo(typeof(BaseConfigData)) && !type.IsAbstract)
        .ToDictionary(type => type.Name);

    private readonly OrderedDictionary<string, SourcedRow> _rows = [];
    private readonly List<RowFault> _faults = [];

    public RowSet(IEnumerable<RowFile> files, IEnumerable<IRowGenerator> generators)
    {
        foreach (var file in files.OrderBy(file => file.Path, StringComparer.Ordinal))
            Read(file);
        var written = Rows.Select(source => source.Row).ToList();
        foreach (var generator in generators.OrderBy(generator => generator.GetType().FullName, StringComparer.Ordinal))
        {
            written.ForEach(generator.Complete);
            foreach (var row in generator.Generate())
                Add(new SourcedRow(generator.GetType().Name, row));
        }
    }

    public IReadOnlyList<SourcedRow> Rows => _rows.Values;

    public IReadOnlyList<RowFault> Faults => _faults;

    private void Read(RowFile file)
    {
        var className = Path.GetFileNameWithoutExtension(file.Path);
        if (!RowClasses.TryGetValue(className, out var rowClass))
        {
            _faults.Add(new(file.Path, null, null, $"There is no row class {className}."));
            return;
        }

        foreach (var token in Parse(file))
        {
            var source = $"{file.Path}:{((IJsonLineInfo)token).LineNumber}";
            if (token is not JObject fields)
            {
                _faults.Add(new(source, null, null, "A row must be a JSON object."));
                continue;
            }

            var reader = new RowReader((field, problem) => _faults.Add(new(source, fields["Id"]?.ToString(), field, problem)));
            Add(new SourcedRow(source, (BaseConfigData)reader.ReadRecord(fields, rowClass)));
        }
    }

    private JArray Parse(RowFile file)
    {
        try
        {
            // Dates and fractions stay as they were typed, for the cell converters to read.
            using var json = new JsonTextReader(new StringReader(file.Text))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Decimal,
            };
            var rows = JArray.Load(json, new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            // Reading on fails when anything but a comment follows the array.
            while (json.Read()) { }
            return rows;
        }
        catch (JsonReaderException failure)
        {
            _faults.Add(new($"{file.Path}:{failure.LineNumber}", null, null, failure.Message));
            return [];
        }
    }

    private void Add(SourcedRow row)
    {
        if (string.IsNullOrEmpty(row.Row.Id))
            _faults.Add(row.Fault("Id", "Every row needs an id."));
        else if (!_rows.TryAdd(row.Row.Id, row))
            _faults.Add(row.Fault("Id", $"This id is taken by {_rows[row.Row.Id].Source}."));
    }
}
