using Tolvek.Engine.Audio;

namespace Quarrin.Audio;

/// <summary>A mix, and the seconds that it takes to get there.</summary>
public sealed record SnapshotInfo(AudioMixerSnapshot Snapshot, float TimeToReach);

public interface ISnapshotService
{
    void TriggerSnapshot(SnapshotInfo info);

    /// <summary>Repeated calls swap between the two latest snapshots.</summary>
    void TriggerLastSnapshot();
}

/// <summary>Switches the overall mix and remembers the one before.</summary>
public sealed class SoundsSnapshotService : Component, ISnapshotService
{
    private SnapshotInfo? _currentSnapshotInfo;
    private SnapshotInfo? _lastSnapshot;

    public void TriggerSnapshot(SnapshotInfo info)
    {
        (_lastSnapshot, _currentSnapshotInfo) = (_currentSnapshotInfo, info);
        TransitionToSnapshot(info.Snapshot, info.TimeToReach);
    }

    public void TriggerLastSnapshot()
    {
        if (_lastSnapshot is not null)
            TriggerSnapshot(_lastSnapshot);
    }

    public void TransitionToSnapshot(AudioMixerSnapshot snapshot, float seconds) => snapshot.TransitionTo(seconds);
}
