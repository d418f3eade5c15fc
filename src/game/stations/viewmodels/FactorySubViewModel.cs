/*
 * Polls the factory named by the building's AccessTo every frame and counts it as running while it
 * has queued slots or a process id. Only a change of that flag, or enabling the component, reaches
 * Apply, which sets the particle rates and the animator's speed.
 */
using Quarrin.Model.Providers;
using Tolvek.Core.Ui;
using Tolvek.Engine.Animation;

namespace Quarrin.ViewModels.Stations;

/// <summary>Runs a factory's smoke and machinery only while it has something to make.</summary>
public sealed class FactorySubViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Wired]
    internal BuildingViewModel baseViewModel = null!;

    [Wired]
    internal List<ParticleEffect> modelDependentParticleSystems = [];

    [Wired]
    internal Animator? productionAnimator;

    private readonly List<float> _baseEmitValues = [];
    private bool _isActiveProcess;

    public bool IsActiveProcess
    {
        get => _isActiveProcess;
        private set
        {
            if (SetField(ref _isActiveProcess, value))
                Apply();
        }
    }

    public void SetAnimationStatus(float speed)
    {
        if (productionAnimator is not null)
            productionAnimator.Speed = speed;
    }

    protected override void Awake()
    {
        // Must happen before Apply first overwrites the rates. Apply multiplies these stored
        // values by 0 or 1, so a rate of 12 drops to 0 and returns to exactly 12.
        _baseEmitValues.Clear();
        _baseEmitValues.AddRange(modelDependentParticleSystems.Select(effect => effect.RateOverTime));
    }

    /// <summary>
    /// The flag starts as false, so a first poll of false changes nothing; this call is what stops
    /// the effects of an idle factory.
    /// </summary>
    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        var factory = _factoryProvider.GetFactoryItem(baseViewModel.AccessTo);
        IsActiveProcess = factory is not null && (factory.QueueSlots.Count > 0 || !string.IsNullOrEmpty(factory.ProcessId));
    }

    private void Apply()
    {
        var share = IsActiveProcess ? 1 : 0;
        for (var i = 0; i < modelDependentParticleSystems.Count && i < _baseEmitValues.Count; i++)
            modelDependentParticleSystems[i].RateOverTime = _baseEmitValues[i] * share;
        SetAnimationStatus(share);
    }
}
