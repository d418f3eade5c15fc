using Quarrin.Cinematics.Impl;
using Tolvek.Core.Api;
using Tolvek.Core.Ui;
using Tolvek.Engine.Animation;
using Tolvek.Widgets.Api;

namespace Quarrin.Cinematics;

/// <summary>Receives the end signal that a cut-scene's timeline carries.</summary>
public sealed class CinematicSignalListener : Component
{
    [Inject]
    private readonly CinematicFeature _cinematicFeature = null!;

    public void EndTimeline(TimelineDirector? director)
    {
        if (director is not null)
            _cinematicFeature.EndTimeline(director);
    }
}

/// <summary>The button that speeds up the cut-scenes in progress.</summary>
public sealed class CinematicSpeedUpViewModel : ViewModelBehaviour
{
    [Wired]
    internal float _speed = 1;

    [Inject]
    private readonly CinematicFeature _cinematicFeature = null!;

    public void SetCinematicSpeedClicked() => _cinematicFeature.SetCinematicSpeed(_speed);
}

/// <summary>A widget animation that is a timeline.</summary>
public sealed class WidgetPlayableExtension : WidgetExtension, IWidgetAnimation
{
    [Wired]
    internal string _id = "";

    [Wired]
    internal TimelineDirector? _playable;

    public string GetId() => _id;

    public Task Play() => CinematicExtensions.PlayAsTask(_playable);

    public void Stop() => _playable?.Stop();
}

/// <summary>Plays a director through the cut-scene player when the game has one, and on its own otherwise.</summary>
public static class CinematicExtensions
{
    public static Task PlayAsTask(this TimelineDirector? director) =>
        App.TryToResolve<ICinematicFeature>() is { } feature ? feature.PlayCinematic(director) : director.PlayAsync();

    /// <summary>Not counted among the cut-scenes in progress, and neither signalled nor sped up.</summary>
    public static async Task PlayAsync(this TimelineDirector? director)
    {
        if (director is null)
            return;
        director.Time = 0;
        director.WrapMode = TimelineWrapMode.None;
        director.Play();
        await Wait.NextFrame();
        await Wait.While(() => director.IsAlive() && director.IsPlaying);
    }
}
