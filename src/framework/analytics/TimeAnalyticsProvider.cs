/*
 * Adds up playtime in the saved profile and reports it with each event. Both an event and a save
 * first bring the total up to date through UpdatePlaytime.
 */
using Tolvek.Core.DataSaver;
using Tolvek.Core.Optional.Analytics;

namespace Tolvek.Core.Analytics;

/// <summary>Keeps the profile's playtime and adds it, with the days since installation, to every event.</summary>
public sealed class TimeAnalyticsProvider(IPersistenDataService persistentData)
    : BaseSaveProvider<TimeAnalyticsData>(persistentData),
        IGlobalAnalyticsParametersProvider
{
    /// <summary>
    /// The clock time up to which playtime has been counted.
    /// </summary>
    private float _publishedTimeSinceStartup;

    public void AppendParameters(Dictionary<string, object> dataToAppend)
    {
        UpdatePlaytime();
        // Whole days only: 47 hours after installation still gives 1.
        dataToAppend.Add("days", (Clock.UtcNow - Model.InstallDay).Days);
        dataToAppend.Add("playtime", (int)Model.Playtime);
    }

    protected override void OnPreSave() => UpdatePlaytime();

    private void UpdatePlaytime()
    {
        // A second call at the same clock time adds nothing, so no stretch is counted twice.
        if (Clock.Time <= _publishedTimeSinceStartup)
            return;

        Model.Playtime += Clock.Time - _publishedTimeSinceStartup;
        _publishedTimeSinceStartup = Clock.Time;
    }
}
