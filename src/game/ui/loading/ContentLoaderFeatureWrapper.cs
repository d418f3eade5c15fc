/*
 * Loads assets by path and copies nodes, wiring each copy from the container passed in with that
 * call, so one instance can serve several contexts. The path overload loads a template and
 * instantiates it, the resource overload copies an existing node, and both end in Pick, which
 * turns the new node into the requested type or throws.
 */
using ZodiDovovodez.Core;

namespace Quarrin.ViewLayer.ViewServices.ContentLoader;

/// <summary>What the content loaders of all contexts share: loading, and instantiating with a given container.</summary>
public sealed class ContentLoaderFeatureWrapper(IAssetsFactory assetsFactory)
{
    public Task<T?> Load<T>(string path)
        where T : class => assetsFactory.Load<T>(path);

    public Task<T[]> LoadAll<T>(string path)
        where T : class => Task.FromResult<T[]>([.. Assets.LoadAll<T>(path).Select(entry => entry.Asset)]);

    public async Task<T> Instantiate<T>(Container container, string path, Node? parent)
        where T : class
    {
        var template =
            await Load<Template>(path) ?? throw new ArgumentException($"Unable to load resource. Invalid resource path: {path}");
        return Pick<T>(template.Instantiate(parent, container));
    }

    public Task<T> InstantiateByInterface<T>(Container container, string path, Node? parent)
        where T : class => Instantiate<T>(container, path, parent);

    /// <summary>
    /// A resource that is no node must be a component, whose node is copied; any other class fails
    /// at the cast.
    /// </summary>
    public T Instantiate<T>(Container container, T resource, Node? parent)
        where T : class => Pick<T>((resource as Node ?? ((Component)(object)resource).Node).Copy(parent, container));

    private static T Pick<T>(Node copy)
        where T : class =>
        copy as T
        ?? copy.Get<T>()
        ?? throw new ArgumentException($"There is no component of type: {typeof(T).Name} on {copy.Name}");
}
