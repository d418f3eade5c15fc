namespace Quarrin.DrawMapIconsFeature;

/// <summary>The switch of all map icons, and the way in for the records that they show.</summary>
public sealed class DrawMapIconsFeature(DrawMapIconsDataProvider dataProvider) : IDrawMapIconsFeature, IDrawMapIcons
{
    private bool _isMapIconsEnabled;

    public event Action? MapIconStatusUpdateEvent;

    public bool IsMapIconsEnabled
    {
        get => _isMapIconsEnabled;
        set
        {
            if (_isMapIconsEnabled == value)
                return;
            _isMapIconsEnabled = value;
            MapIconStatusUpdateEvent?.Invoke();
        }
    }

    public void Add(IIconWorldData data) => dataProvider.Add(data);

    public void Remove(IIconWorldData data) => dataProvider.Remove(data);
}
