/*
 * Narrows the content loader feature to the calls that presenters use, and forwards each one
 * unchanged.
 */
using Quarrin.ContentLoader;

namespace Quarrin.ViewLayer.PresentersLayer.Services;

/// <summary>The presenters' share of <see cref="IContentLoaderFeature"/>.</summary>
public interface IContentLoader
{
    /// <summary>
    /// The result may be null, so callers must be ready for that.
    /// </summary>
    Task<T?> Load<T>(string path)
        where T : class;
    Task<T[]> LoadAll<T>(string path)
        where T : class;
    /// <summary>
    /// Name the type argument when calling this by path. Without it, the compiler can't infer T
    /// here and takes the overload below, with the path string itself as the resource.
    /// </summary>
    Task<T> Instantiate<T>(string path, Node? parent)
        where T : class;
    /// <summary>
    /// Needs no task, because the resource is already in hand.
    /// </summary>
    T Instantiate<T>(T resource, Node? parent)
        where T : class;
    Node Instantiate(Template template, Node? parent);
}

public sealed class ContentLoaderImpl(IContentLoaderFeature contentLoaderFeature) : IContentLoader
{
    public Task<T?> Load<T>(string path)
        where T : class => contentLoaderFeature.Load<T>(path);

    public Task<T[]> LoadAll<T>(string path)
        where T : class => contentLoaderFeature.LoadAll<T>(path);

    public Task<T> Instantiate<T>(string path, Node? parent)
        where T : class => contentLoaderFeature.Instantiate<T>(path, parent);

    public T Instantiate<T>(T resource, Node? parent)
        where T : class => contentLoaderFeature.Instantiate(resource, parent);

    public Node Instantiate(Template template, Node? parent) => contentLoaderFeature.Instantiate(template, parent);
}
