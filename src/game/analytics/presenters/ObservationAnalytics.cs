/*
 * Measures how long a train is followed and how the time divides among the cameras. Starting and
 * switching each append a camera with its start time to one shared list. Leaving turns that list
 * into durations, sends them in a single event and empties the list. Calls must therefore run
 * start, any number of switches, then one leave, because only leaving clears the entries.
 */
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

public interface IObservationAnalytics
{
    void SendStartTrainFollowing(string trainId, string cameraType, bool isTutorialSelection);
    void SendLeaveTrainFollowingTapClose(string trainId, string cameraType);
    void SendLeaveTrainFollowingEnterStation(string trainId, string cameraType);
    void SwitchObservationType(string currentObservationType);
}

/// <summary>The cameras used while one train is followed, each with the local time it began.</summary>
public sealed class ObservationTimeData
{
    /// <summary>
    /// Kept in order of time: each entry ends where the next begins, and the last one is still
    /// running.
    /// </summary>
    public List<(string Camera, DateTime Since)> Entries { get; } = [];
}

/// <summary>Reports how long a train was followed and through which cameras.</summary>
public sealed class ObservationAnalytics(IAnalyticsService analytics) : IObservationAnalytics
{
    private readonly ObservationTimeData _timeData = new();

    public void SendStartTrainFollowing(string trainId, string cameraType, bool isTutorialSelection)
    {
        _timeData.Entries.Add((cameraType, Clock.LocalNow));
        analytics.SendEvent(
            "start_train_following",
            new()
            {
                ["train_id"] = trainId,
                ["camera_id"] = cameraType,
                ["entered_from_tutorial"] = isTutorialSelection ? 1 : 0,
            },
            flush: true
        );
    }

    /// <summary>
    /// Only records the change; it reaches the analytics with the leave event.
    /// </summary>
    public void SwitchObservationType(string currentObservationType) =>
        _timeData.Entries.Add((currentObservationType, Clock.LocalNow));

    public void SendLeaveTrainFollowingTapClose(string trainId, string cameraType) => SendLeave(trainId, cameraType, "tap_close");

    public void SendLeaveTrainFollowingEnterStation(string trainId, string cameraType) =>
        SendLeave(trainId, cameraType, "enter_station");

    private void SendLeave(string trainId, string cameraType, string reason)
    {
        // Read once, so that the total and the last camera's time end at the same instant.
        var now = Clock.LocalNow;
        var entries = _timeData.Entries;
        // Each camera lasts until the next entry, the last until now. With cameras begun at 0 s
        // and 10.6 s and a leave at 15.4 s, the times are 10 and 4 while travel_time is 15, since
        // each span is cut separately and the parts may sum to less. The query is lazy and runs at
        // ToList below.
        var times = entries.Select(
            (entry, index) => WholeSeconds((index + 1 < entries.Count ? entries[index + 1].Since : now) - entry.Since)
        );
        // Without entries the total and the changes are 0 and both arrays are empty. The first
        // camera is no change, hence the count less one.
        analytics.SendEvent(
            "leave_train_following",
            new()
            {
                ["train_id"] = trainId,
                ["camera_id"] = cameraType,
                ["reason"] = reason,
                ["travel_time"] = entries.Count == 0 ? 0 : WholeSeconds(now - entries[0].Since),
                ["number_of_camera_changes"] = Math.Max(entries.Count - 1, 0),
                ["number_of_beeps"] = 0,
                ["number_of_timer_skips"] = 0,
                ["camera_id_array"] = entries.Select(entry => entry.Camera).ToList(),
                ["camera_time_array"] = times.ToList(),
            },
            flush: true
        );
        // Must come after the event is built, as both lists in it are copied from these entries;
        // it makes the next ride start from zero.
        entries.Clear();
    }

    /// <summary>
    /// The cast drops the fraction instead of rounding, so 4.8 s becomes 4.
    /// </summary>
    private static int WholeSeconds(TimeSpan span) => (int)span.TotalSeconds;
}
