/*
 * Collects the effects found under the wired ones, inactive nodes included, and restarts them
 * together.
 */
using Tolvek.Engine.Animation;

namespace Quarrin.ViewModels.Trains;

/// <summary>Plays its effects afresh when a car has just been made.</summary>
public sealed class ParticleTriggerHandler : VisualTriggerHandler
{
    [Wired]
    internal List<ParticleEffect> particleSystems = [];

    [Wired]
    internal bool isClearParticlesOnRestart = true;

    public override void HandleVisuals()
    {
        var all = particleSystems
            .SelectMany(emitter => emitter.Node.GetAllInChildren<ParticleEffect>(includeInactive: true))
            .ToList();
        // Two passes: the whole list is stopped before the first effect plays, so a later Stop
        // cannot cut off one already restarted, even if it is listed twice.
        foreach (var emitter in all)
            emitter.Stop(clear: isClearParticlesOnRestart);
        foreach (var emitter in all)
            emitter.Play();
    }
}
