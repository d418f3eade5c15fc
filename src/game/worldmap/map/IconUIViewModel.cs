/*
 * Copies the projection that DrawMapIconsUpdater writes for this icon's id onto the icon's own
 * rectangles, on enabling and again in each late update, without changing the record.
 */
using Tolvek.Engine.Animation;

namespace Quarrin.DrawMapIconsFeature;

/// <summary>Places and scales one icon from its record's projection, late in the frame, and hides it while it cannot be seen.</summary>
public sealed class IconUIViewModel : BaseIconUIViewModel
{
    [Inject]
    private readonly DrawMapIconsDataProvider _dataProvider = null!;

    [Wired]
    internal Curve distanceModifier = Curve.Constant(0, 1, 1);

    [Wired]
    internal Rect anchoredTransform = null!;

    [Wired]
    internal Rect scaleTransform = null!;

    private string _id = "";
    private bool _isInView;
    private bool _isAvailable = true;
    private IconUIData? _data;

    public override string Id
    {
        get => _id;
        set => SetField(ref _id, value);
    }

    public override bool IsAvailable
    {
        get => _isAvailable;
        set => SetField(ref _isAvailable, value);
    }

    public bool IsInView
    {
        get => _isInView;
        private set => SetField(ref _isInView, value);
    }

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        _data = _dataProvider.GetData(_id);
        // A missing record counts as out of view, so _data is not null past the return below.
        IsInView = _data is { IsInView: true } && _isAvailable;
        // A hidden icon keeps the position and scale it last had.
        if (!IsInView)
            return;
        anchoredTransform.AnchoredPosition = _data!.AnchoredPosition;
        // The curve is read at the world distance from the camera to the anchor, not at a fraction
        // of it.
        var scale = distanceModifier.Evaluate(_data.Distance);
        scaleTransform.Node.LocalScale = new Vector3(scale, scale, scale);
    }
}
