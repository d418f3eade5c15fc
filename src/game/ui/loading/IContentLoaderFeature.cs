namespace Quarrin.ContentLoader;

/// <summary>Loads content by resource path, and makes copies that get their dependencies from the container.</summary>
public interface IContentLoaderFeature
{
    Task<T?> Load<T>(string path)
        where T : class;
    Task<T[]> LoadAll<T>(string path)
        where T : class;

    /// <summary>Instantiates the template at the path and answers its node or its component of that class.</summary>
    Task<T> Instantiate<T>(string path, Node? parent)
        where T : class;

    Task<T> InstantiateByInterface<T>(string path, Node? parent)
        where T : class;

    /// <summary>Copies a node, or the node of a component, that was built with <see cref="Node.Template"/>.</summary>
    T Instantiate<T>(T resource, Node? parent)
        where T : class;

    Node Instantiate(Template template, Node? parent);
}
