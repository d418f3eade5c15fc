/*
 * Exposes one feature's on/off state as a property, read once at Awake and again at each state
 * change until the component is destroyed.
 */
using Quarrin.Features;
using Tolvek.Core.Ui;

namespace Quarrin.Widgets;

/// <summary>Lets a view follow whether a switchable feature is on.</summary>
public sealed class FeatureIsActiveComponent : ViewModelBehaviour
{
    [Inject]
    private readonly IFeatureProvider _features = null!;

    [Wired]
    internal string _featureName = null!;

    public bool IsActive
    {
        get;
        private set => SetField(ref field, value);
    }

    protected override void Awake()
    {
        _features.StateChanged += Refresh;
        Refresh(_featureName);
    }

    protected override void OnDestroy() => _features.StateChanged -= Refresh;

    /// <summary>
    /// The changed feature's name is ignored; the component asks about its own feature again
    /// whichever one changed.
    /// </summary>
    private void Refresh(string changedFeature) => IsActive = _features.IsEnabled(_featureName);
}
