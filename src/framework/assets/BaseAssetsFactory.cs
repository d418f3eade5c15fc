namespace ZodiDovovodez.Core;

/// <summary>Loads assets by resource path and instantiates templates, as a node or as one of its components.</summary>
public interface IAssetsFactory
{
    /// <summary>Gives null when nothing of that type is at the path.</summary>
    Task<T?> Load<T>(string path)
        where T : class;

    Task<T> Instantiate<T>(string path, Node? parent)
        where T : class;

    T Instantiate<T>(Template resource, Node? parent)
        where T : class;
}

/// <summary>The base of asset factories. The one created last is the one that <see cref="ServiceLocator"/> hands out.</summary>
public abstract class BaseAssetsFactory : IAssetsFactory
{
    protected BaseAssetsFactory() => ServiceLocator.ResourceFactory = this;

    public abstract Task<T?> Load<T>(string path)
        where T : class;

    public async Task<T> Instantiate<T>(string path, Node? parent)
        where T : class
    {
        if (await Load<Template>(path) is { } resource)
            return Instantiate<T>(resource, parent);

        var message = $"Couldn't load {path}";
        Log.Error(message);
        throw new InvalidOperationException(message);
    }

    public T Instantiate<T>(Template resource, Node? parent)
        where T : class => typeof(T) == typeof(Node) ? (T)(object)resource.Instantiate(parent) : resource.Instantiate<T>(parent);
}
