using Tolvek.Engine.Animation;

namespace Quarrin.ViewLayer.PresentersLayer.Services;

/// <summary>Plays cut-scenes for presenters.</summary>
public interface ICinematic
{
    /// <summary>Completes when the cut-scene has finished or was skipped; at once without a director.</summary>
    Task PlayCinematic(TimelineDirector? director);

    Task WaitWhileCinematicsFinished();
}
