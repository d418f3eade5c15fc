using Quarrin.ContentLoader;

namespace Quarrin.Popups;

public interface IPopupsFactory
{
    /// <summary>This factory's one instance of the popup, loaded at the first call.</summary>
    Task<T> Get<T>()
        where T : class, IPopup;
    void Release(IPopup popup);
}

/// <summary>Loads each popup once and keeps it, until it is released or the factory's scene ends.</summary>
public sealed class PopupsFactory(UIRoot uiRoot, IContentLoaderFeature contentLoader) : IPopupsFactory, IDisposable
{
    public const string PATH = "UI/Popups/";
    public const int SORTING_ORDER = 1000;

    private readonly Dictionary<Type, IPopup> _popups = [];

    public async Task<T> Get<T>()
        where T : class, IPopup
    {
        if (!_popups.TryGetValue(typeof(T), out var popup))
        {
            _popups[typeof(T)] = popup = await contentLoader.InstantiateByInterface<T>(PATH + typeof(T).Name, uiRoot.PopupsRoot);
            popup.Canvas.SortingOrder = SORTING_ORDER;
        }
        return (T)popup;
    }

    public void Release(IPopup popup)
    {
        _popups.Remove(popup.GetType());
        popup.Dispose();
    }

    // The popup root outlives the scene, so a popup left there would cover the next game for good.
    public void Dispose() => _popups.Values.ToList().ForEach(Release);
}
