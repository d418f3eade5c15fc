using Newtonsoft.Json;
using Tolvek.Core.Api;
using Tolvek.Core.Model;

namespace Tolvek.Core.DataSaver;

public interface IPersistenDataService
{
    event Action? PreSave;

    /// <summary>The saved object of this type, created on first use. Never keep it: applying a profile replaces it.</summary>
    T Get<T>()
        where T : class, new();
}

public interface IPlayerLevelProvider
{
    long PlayerLevel { get; }
}

/// <summary>The "Persistent" section of the profile: one data object for each data type.</summary>
public sealed class PersistentDataService : IPersistenDataService, ISaveDataProvider, IPlayerLevelProvider
{
    private Dictionary<Type, object> _data = [];

    public event Action? PreSave;

    public string Key => ConstantCoreProvider.Persistent;

    public long PlayerLevel => (long)Get<WalletData>().Currencies.GetValueOrDefault(WalletModel.LEVEL_CURRENCY_ID, 1);

    public T Get<T>()
        where T : class, new()
    {
        if (_data.TryGetValue(typeof(T), out var data))
            return (T)data;
        // Found here, the mistake shows at once; found while saving, it would cost the player's progress.
        if (!StoredTypeBinder.Saves.Allows(typeof(T)))
            throw new InvalidOperationException($"{typeof(T)} could not be saved: mark it with [StoredType].");

        var created = new T();
        _data.Add(typeof(T), created);
        return created;
    }

    public string GetData()
    {
        PreSave?.Invoke();
        return WriteSection(_data);
    }

    public void SetData(string jsonData) => _data = ReadSection(jsonData);

    /// <summary>The data objects in a section text; none for a missing or null one.</summary>
    public static Dictionary<Type, object> ReadSection(string? text) =>
        JsonConvert.DeserializeObject<Dictionary<Type, object>>(text ?? "", App.JsonSettings) ?? [];

    public static string WriteSection(Dictionary<Type, object> data) => JsonConvert.SerializeObject(data, App.JsonSettings);
}
