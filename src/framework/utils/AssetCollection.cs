using Tolvek.Core.Api.Features.Settings;

namespace Tolvek.Core.Api.Utils;

public interface IEditorSync
{
    IReadOnlyList<AssetSettings> GenericCollection { get; }

    bool SyncWith(IReadOnlyList<Type> types);
}

/// <summary>A settings asset that holds an ordered list of other assets.</summary>
public class AssetCollection<T> : AssetSettings, IEditorSync
    where T : AssetSettings
{
    internal List<T> list = [];

    public IReadOnlyList<T> Collection => list;

    public IReadOnlyList<AssetSettings> GenericCollection => list;

    public void Add(T instance) => list.Add(instance);

    public void Remove(T instance) => list.Remove(instance);

    /// <summary>The list is content, so nothing synchronises it at run time.</summary>
    public bool SyncWith(IReadOnlyList<Type> types) => false;
}
