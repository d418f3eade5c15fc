/*
 * Wraps the icon switch so that it reads as on only when both the feature entry and the inner
 * switch are on. The combined value is kept in a field, and listeners hear of it only when that
 * value changes through the inner feature's event. Dispose ends the subscription to that event.
 */
using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DrawMapIconsFeature;

/// <summary>Lets the map icons work only while their feature entry is on; off, they read as hidden and take no records.</summary>
public sealed class DrawMapIconsFeatureDecorator
    : BaseFeatureDecorator<DrawMapIconsFeature>,
        IDrawMapIconsFeature,
        IDrawMapIcons,
        IDisposable
{
    private readonly DrawMapIconsDataProvider _dataProvider;
    private bool _disposed;
    private bool _isMapIconsEnabled;

    public DrawMapIconsFeatureDecorator(
        DrawMapIconsFeature feature,
        IConfigService configService,
        DrawMapIconsDataProvider dataProvider
    )
        : base(feature, configService)
    {
        _dataProvider = dataProvider;
        // Taken before subscribing, so the first event has a correct value to compare with.
        _isMapIconsEnabled = Status();
        feature.MapIconStatusUpdateEvent += OnFeatureStatusUpdate;
    }

    public event Action? MapIconStatusUpdateEvent;

    public bool IsMapIconsEnabled
    {
        get => _isMapIconsEnabled;
        // The field is not written here: the inner feature raises its event on a real change, and
        // OnFeatureStatusUpdate then updates it.
        set
        {
            if (IsEnabled)
                Feature.IsMapIconsEnabled = value;
        }
    }

    public void Add(IIconWorldData data)
    {
        if (IsEnabled)
            _dataProvider.Add(data);
    }

    public void Remove(IIconWorldData data)
    {
        if (IsEnabled)
            _dataProvider.Remove(data);
    }

    /// <summary>
    /// Recomputes the value without raising the event. A change of the feature entry alone does not
    /// pass through the inner feature's event, so the field keeps its old value until this or that
    /// event runs.
    /// </summary>
    public void UpdateMapIconStatus() => _isMapIconsEnabled = Status();

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Feature.MapIconStatusUpdateEvent -= OnFeatureStatusUpdate;
    }

    private bool Status() => IsEnabled && Feature.IsMapIconsEnabled;

    private void OnFeatureStatusUpdate()
    {
        // If the inner switch turns on while the entry is off, the status stays false and nothing
        // is raised.
        var status = Status();
        if (status == _isMapIconsEnabled)
            return;
        _isMapIconsEnabled = status;
        MapIconStatusUpdateEvent?.Invoke();
    }
}
