namespace Quarrin.DrawMapIconsFeature;

/// <summary>The map's icon anchors by id. A newer anchor under an id takes its place, and the older one's leaving changes nothing.</summary>
public sealed class DrawMapIconsViewModelProvider
{
    private readonly Dictionary<string, IconWorldViewModel> _views = [];

    public void Add(IconWorldViewModel view) => _views[view.WorldViewId] = view;

    public void Remove(IconWorldViewModel view)
    {
        if (_views.TryGetValue(view.WorldViewId, out var held) && ReferenceEquals(held, view))
            _views.Remove(view.WorldViewId);
    }

    public IconWorldViewModel? GetView(string id) => _views.GetValueOrDefault(id);
}
