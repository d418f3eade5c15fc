using System.Text.Json;

namespace Tolvek.Engine;

/// <summary>A table of texts in one JSON file, safe to use from any thread. A damaged file is kept aside and reads as empty.</summary>
internal sealed class KeyValueFile
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly Dictionary<string, string> _values = [];
    private readonly string _path;
    private readonly bool _ownerOnly;

    // A full disk refuses every retry: the first refusal is logged, the rest wait quietly for a write that succeeds.
    private bool _refused;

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

    public string Name => Path.GetFileName(_path);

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
                if (_refused)
                    Log.Info($"{Path.GetFileName(_path)} is written again");
                _refused = false;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                IsDirty = true;
                if (!_refused)
                    Log.Error($"{Path.GetFileName(_path)} could not be written: {failure.Message}");
                _refused = true;
            }
        }
    }
}
