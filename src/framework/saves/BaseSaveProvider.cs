namespace Tolvek.Core.DataSaver;

/// <summary>A service whose saved state is the one object of type <typeparamref name="T"/> in the persistent section.</summary>
public abstract class BaseSaveProvider<T> : IDisposable
    where T : class, new()
{
    private readonly IPersistenDataService _persistentData;

    protected BaseSaveProvider(IPersistenDataService persistentData)
    {
        _persistentData = persistentData;
        _persistentData.PreSave += OnPreSave;
    }

    /// <summary>Fetched on every access, because applying a profile replaces the object.</summary>
    protected T Model => _persistentData.Get<T>();

    public virtual void Dispose() => _persistentData.PreSave -= OnPreSave;

    protected virtual void OnPreSave() { }
}
