/*
 * Compares the car by reference with the last entry of the train's elements on each call, so the
 * effects follow the tail if that list changes.
 */
using Quarrin.Model.Trains;
using Tolvek.Engine.Animation;

namespace Quarrin.ViewModels.Trains;

/// <summary>Plays its effects only on the last car of a train.</summary>
public sealed class LastWagonEmitterHandler : TrainElementVisualHandler
{
    [Wired]
    internal List<ParticleEffect> particleSystems = [];

    public override void HandleVisuals(TrainModel train, ITrainElementVisualData element)
    {
        var isLast = train.TrainElements.Count > 0 && ReferenceEquals(train.TrainElements[^1], element);
        foreach (var emitter in particleSystems)
        {
            // Checking IsEmitting limits Play and Stop to actual changes, although this runs every
            // frame.
            if (isLast && !emitter.IsEmitting)
                emitter.Play();
            else if (!isLast && emitter.IsEmitting)
                emitter.Stop();
        }
    }
}
