/*
 * Awake records each animator's own speed, and HandleVisuals scales it by the car's current speed
 * ratio.
 */
using Quarrin.Model.Trains;
using Tolvek.Engine.Animation;

namespace Quarrin.ViewModels.Trains;

/// <summary>Runs the car's animations at its speed, so that they stand still with it.</summary>
public sealed class AnimatorHandler : TrainElementVisualHandler
{
    [Wired]
    internal List<Animator> animatorsWhichDependOnObjectSpeed = null!;

    /// <summary>
    /// Matched to the animators by index, so that list must not grow or be reordered after Awake.
    /// </summary>
    private List<float> _listOfBaseAnimationSpeed = [];

    public override void HandleVisuals(TrainModel train, ITrainElementVisualData element)
    {
        // Multiplies the recorded speed, not the current one, so repeated calls do not compound:
        // 1.5 at a ratio of 0.5 stays 0.75.
        for (var i = 0; i < animatorsWhichDependOnObjectSpeed.Count; i++)
            animatorsWhichDependOnObjectSpeed[i].Speed = element.CurrentSpeedRatioValue * _listOfBaseAnimationSpeed[i];
    }

    protected override void Awake() =>
        _listOfBaseAnimationSpeed = [
            .. (
                animatorsWhichDependOnObjectSpeed
                ?? throw new InvalidOperationException("Animators is not setup! Check AnimatorHandler")
            ).Select(animator => animator.Speed),
        ];
}
