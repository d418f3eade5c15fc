using Tolvek.Engine.Animation;

namespace Quarrin.Cinematics;

/// <summary>Plays cut-scenes over the map, and tells when none is running.</summary>
public interface ICinematicFeature
{
    Task PlayCinematic(TimelineDirector? director);
    Task PlayCinematic(string name);
    Task WaitWhileCinematicsFinished();
}
