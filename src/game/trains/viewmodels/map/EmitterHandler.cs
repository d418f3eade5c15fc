/*
 * Scales the emission rate of the wired effects by the car's speed ratio. Awake records the
 * configured rates, and HandleVisuals multiplies those instead of the current rate, so the scaling
 * does not compound from frame to frame.
 */
using Quarrin.Model.Trains;
using Tolvek.Engine.Animation;

namespace Quarrin.ViewModels.Trains;

/// <summary>Makes smoke and dust as fast as the car runs, and none while it stands.</summary>
public sealed class EmitterHandler : TrainElementVisualHandler
{
    [Wired]
    internal List<ParticleEffect> particleSystemsWhichDependOnObjectSpeed = null!;

    /// <summary>
    /// Paired by index with the wired list, so that list must not grow after Awake. A base of 20 at
    /// ratio 0.5 emits 10.
    /// </summary>
    private List<float> _baseEmitValues = [];

    public override void HandleVisuals(TrainModel train, ITrainElementVisualData element)
    {
        for (var i = 0; i < particleSystemsWhichDependOnObjectSpeed.Count; i++)
            particleSystemsWhichDependOnObjectSpeed[i].RateOverTime = element.CurrentSpeedRatioValue * _baseEmitValues[i];
    }

    protected override void Awake() =>
        _baseEmitValues = [
            .. (
                particleSystemsWhichDependOnObjectSpeed
                ?? throw new InvalidOperationException("ParticleSystems is not setup! Check EmitterHandler")
            ).Select(emitter => emitter.RateOverTime),
        ];
}
