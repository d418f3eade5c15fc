namespace Quarrin.ViewLayer.PresentersLayer.Services;

/// <summary>Loads content by resource path and makes injected copies of templates.</summary>
public interface IContentLoader
{
    Task<T> Load<T>(string path)
        where T : class;
    Task<T[]> LoadAll<T>(string path)
        where T : class;
    Task<T> Instantiate<T>(string path, Node? parent)
        where T : class;
    T Instantiate<T>(T resource, Node? parent)
        where T : class;
}
