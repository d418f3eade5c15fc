namespace Quarrin.DrawMapIconsFeature;

/// <summary>
/// The registered icon records in drawing order, and the screen data of each. A point carries one icon: a newer record under the
/// same id takes the place of the older one, whose later removal then changes nothing.
/// </summary>
public sealed class DrawMapIconsDataProvider
{
    private readonly List<IIconWorldData> _worldData = [];
    private readonly Dictionary<string, IconUIData> _uiData = [];
    private readonly Dictionary<string, IIconWorldData> _owners = [];

    public IReadOnlyList<IIconWorldData> DrawData => _worldData;
    internal IReadOnlyDictionary<string, IconUIData> UiData => _uiData;

    public void Add(IIconWorldData data)
    {
        if (_owners.TryGetValue(data.WorldViewId, out var older))
            _worldData.Remove(older);
        _owners[data.WorldViewId] = data;
        _worldData.Add(data);
        _uiData[data.WorldViewId] = new IconUIData();
    }

    public void Remove(IIconWorldData data)
    {
        if (!_owners.TryGetValue(data.WorldViewId, out var owner) || !ReferenceEquals(owner, data))
            return;
        _owners.Remove(data.WorldViewId);
        _worldData.Remove(data);
        _uiData.Remove(data.WorldViewId);
    }

    public IconUIData? GetData(string id) => _uiData.GetValueOrDefault(id);

    /// <summary>Lower sorting orders first; among equals the icon higher in the layer comes first, and so lies under the others.</summary>
    public void UpdateSorting() => _worldData.Sort(Compare);

    private int Compare(IIconWorldData x, IIconWorldData y)
    {
        var byOrder = x.SortingOrder.CompareTo(y.SortingOrder);
        if (byOrder != 0)
            return byOrder;
        var xHeight = GetData(x.WorldViewId)?.AnchoredPosition.Y ?? 0;
        var yHeight = GetData(y.WorldViewId)?.AnchoredPosition.Y ?? 0;
        return yHeight.CompareTo(xHeight);
    }
}
