using Tolvek.Core.Camera.Api;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Cinematics.Impl;

/// <summary>One cut-scene in progress, and the signal that ends the wait for it early.</summary>
public sealed class TimelineData(TimelineDirector director, TaskCompletionSource<bool> tcs)
{
    public TimelineDirector Director => director;
    public TaskCompletionSource<bool> Tcs => tcs;
}

/// <summary>
/// Plays cut-scenes through the map camera's brain and keeps those in progress, so that others can wait for them, end them at
/// their end signal or speed them up.
/// </summary>
public sealed class CinematicFeature(ICameraModuleExt cameraModule) : ICinematicFeature
{
    private readonly List<TimelineData> _startedTimelines = [];

    public Task PlayCinematic(TimelineDirector? director) => PlayDirector(director);

    public Task PlayCinematic(string name) => PlayDirector(GetCinematicDirector(name));

    public Task WaitWhileCinematicsFinished() => Wait.Until(() => _startedTimelines.Count == 0);

    /// <summary>Ends the wait of every play of this director; the director itself plays on as its timeline says.</summary>
    public void EndTimeline(TimelineDirector director)
    {
        foreach (var entry in _startedTimelines.Where(entry => entry.Director == director).ToList())
            entry.Tcs.TrySetResult(true);
    }

    public void SetCinematicSpeed(float speed)
    {
        foreach (var entry in _startedTimelines.ToList())
        {
            if (!entry.Director.IsPlaying)
                entry.Director.RebuildGraph();
            entry.Director.Speed = speed;
            entry.Director.Play();
        }
    }

    public TimelineDirector? GetCinematicDirector(string name) =>
        Scenes
            .FindAll<TimelineDirector>()
            .FirstOrDefault(director => string.Equals(director.Name, name, StringComparison.Ordinal));

    private async Task PlayDirector(TimelineDirector? director)
    {
        if (director is null)
            return;
        director.Time = 0;
        SetCameraRigBrain(director, cameraModule.Brain);
        var entry = new TimelineData(director, new TaskCompletionSource<bool>());
        _startedTimelines.Add(entry);
        try
        {
            director.Play();
            await Wait.NextFrame();
            await Task.WhenAny(Wait.Until(() => !director.IsAlive() || !director.IsPlaying), entry.Tcs.Task);
        }
        finally
        {
            _startedTimelines.Remove(entry);
        }
    }

    /// <summary>A cut-scene made in its own scene drives the map camera of whatever scene plays it.</summary>
    public static void SetCameraRigBrain(TimelineDirector director, CameraBrain brain)
    {
        if (director.Asset is not { } timeline)
            return;
        foreach (var track in timeline.Tracks)
            if (track is CameraTrack || director.GetBinding(track) is CameraBrain)
                director.SetBinding(track, brain);
    }
}
