/*
 * Adds a context's own container to calls on a ContentLoaderFeatureWrapper, so that callers need
 * not know which container injects what they create. The installer binds both.
 */
using Quarrin.ContentLoader;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.ViewLayer.ViewServices.ContentLoader;

/// <summary>The content loader of one context: what it instantiates is injected from that context's container.</summary>
public sealed class ContentLoader(ContentLoaderFeatureWrapper loaderWrapper, Container container) : IContentLoaderFeature
{
    /// <summary>
    /// Loading takes no container, because nothing is instantiated and so nothing is injected.
    /// </summary>
    public Task<T?> Load<T>(string path)
        where T : class => loaderWrapper.Load<T>(path);

    public Task<T[]> LoadAll<T>(string path)
        where T : class => loaderWrapper.LoadAll<T>(path);

    public Task<T> Instantiate<T>(string path, Node? parent)
        where T : class => loaderWrapper.Instantiate<T>(container, path, parent);

    public Task<T> InstantiateByInterface<T>(string path, Node? parent)
        where T : class => loaderWrapper.InstantiateByInterface<T>(container, path, parent);

    public T Instantiate<T>(T resource, Node? parent)
        where T : class => loaderWrapper.Instantiate(container, resource, parent);

    /// <summary>
    /// A template creates its own node, so this bypasses the wrapper but still hands over the
    /// context's container.
    /// </summary>
    public Node Instantiate(Template template, Node? parent) => template.Instantiate(parent, container);
}

/// <summary>Gives every context a content loader of its own.</summary>
public sealed class ContentLoaderInstaller : IGameFeature
{
    public void BindProjectContextServices(Container container)
    {
        // Copied into child containers so that each one builds its own loader and receives itself
        // as the container; a single inherited loader would inject from the project context
        // everywhere.
        container.Bind<IContentLoaderFeature, ContentLoader>().CopyIntoChildren();
        container.BindAll<ContentLoaderFeatureWrapper>();
    }
}
