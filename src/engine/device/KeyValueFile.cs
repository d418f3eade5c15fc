using System.Text.Json;

namespace Tolvek.Engine;

/// <summary>A table of texts in one JSON file, safe to use from any thread. A damaged file is kept aside and reads as empty.</summary>
internal sealed class KeyValueFile
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly Dictionary<string, string> _values = [];
    private readonly string _path;
    private readonly bool _ownerOnly;

    public KeyValueFile(string path, bool ownerOnly = false)
    {
        (_path, _ownerOnly) = (path, ownerOnly);
        if (!File.Exists(path))
            return;
        try
        {
            _values =
                JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path))
                ?? throw new JsonException("null");
        }
        catch (JsonException)
        {
            Log.Warning($"{Path.GetFileName(path)} is damaged; it is kept as {AtomicFile.KeepAside(path)}");
        }
    }

    public bool IsDirty { get; private set; }

    public string? Get(string key)
    {
        lock (_values)
            return _values.GetValueOrDefault(key);
    }

    /// <summary>A null value removes the key.</summary>
    public void Set(string key, string? value)
    {
        lock (_values)
        {
            IsDirty |= Get(key) != value;
            if (value is null)
                _values.Remove(key);
            else
                _values[key] = value;
        }
    }

    public void Clear()
    {
        lock (_values)
        {
            _values.Clear();
            IsDirty = true;
        }
    }

    public void Flush()
    {
        lock (_values)
        {
            if (!IsDirty)
                return;
            IsDirty = false;
            try
            {
                AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_values, Indented), _ownerOnly);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                IsDirty = true;
                Log.Error($"{Path.GetFileName(_path)} could not be written: {failure.Message}");
            }
        }
    }
}
