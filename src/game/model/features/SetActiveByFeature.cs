/*
 * Mirrors one feature's state in IsActive, first on Awake and then at each StateChanged for its
 * name, until destruction ends the subscription.
 */
using Tolvek.Core.Ui;

namespace Quarrin.Features;

/// <summary>Offers a view the state of one feature to bind to.</summary>
public sealed class SetActiveByFeature : ViewModelBehaviour
{
    [Inject]
    private readonly IFeatureProvider _featureProvider = null!;

    [Wired]
    internal string _featureName = null!;

    public bool IsActive
    {
        get;
        private set => SetField(ref field, value);
    }

    protected override void Awake()
    {
        _featureProvider.StateChanged += OnStateChanged;
        // The event does not repeat earlier changes, so the present state is read here.
        OnStateChanged(_featureName);
    }

    protected override void OnDestroy() => _featureProvider.StateChanged -= OnStateChanged;

    private void OnStateChanged(string featureName)
    {
        if (featureName == _featureName)
            IsActive = _featureProvider.IsEnabled(featureName);
    }
}
