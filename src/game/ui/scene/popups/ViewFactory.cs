using Quarrin.ContentLoader;

namespace Quarrin.Popups;

public interface IViewFactory
{
    /// <summary>A new view, which the caller disposes.</summary>
    Task<T> Get<T>(Node parent)
        where T : class, IView;
}

/// <summary>Makes the rows inside popups.</summary>
public sealed class ViewFactory(IContentLoaderFeature contentLoader) : IViewFactory
{
    public const string PATH = "UI/Views/";

    public Task<T> Get<T>(Node parent)
        where T : class, IView => contentLoader.Instantiate<T>(PATH + typeof(T).Name, parent);
}
