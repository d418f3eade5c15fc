/*
 * Tests when the train panel opens and closes, using a stub touch service for taps on the map and
 * a job list whose length the test sets. The constructor subscribes a counter to ExpandChanged, so
 * the tests can check the number of changes as well as the final state.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Presenters.Trains;
using Tolvek.Core.Optional.SceneTouching;

namespace Quarrin.Tests.Game.Trains;

public sealed class TrainPanelTests : IDisposable
{
    private readonly ITouchInputService _touch = Inert.Create<ITouchInputService>();
    private readonly Jobs _jobs = new();
    private readonly TrainPanelPresenter _panel;
    private int _changes;

    public TrainPanelTests()
    {
        _panel = new(_touch, _jobs);
        _panel.ExpandChanged.Subscribe(() => _changes++);
    }

    public void Dispose() => _panel.Dispose();

    [Fact]
    public void Each_change_fires_once_and_a_tap_on_the_map_closes_only_an_open_panel()
    {
        // The panel is still collapsed, so this tap must not count, and neither must the second
        // expand below. One opening and one closing remain, hence 2.
        _touch.OnClickEvent.Invoke();
        _panel.ExpandTrainsPanel();
        _panel.ExpandTrainsPanel();
        Assert.True(_panel.TrainPanelExpanded);
        _touch.OnClickEvent.Invoke();
        _panel.HideTrainsPanel();
        Assert.False(_panel.TrainPanelExpanded);
        Assert.Equal(2, _changes);

        // Disposing ends the reaction to taps but not the ability to expand. The class's own
        // Dispose calls it again after the test, so a second call has to be tolerated.
        _panel.Dispose();
        _panel.ExpandTrainsPanel();
        _touch.OnClickEvent.Invoke();
        Assert.True(_panel.TrainPanelExpanded);
    }

    [Fact]
    public void The_open_panel_closes_once_when_the_last_job_is_gone_and_an_empty_one_stays_open()
    {
        _panel.ExpandTrainsPanel();
        _panel.TryToHide();
        Assert.True(_panel.TrainPanelExpanded);

        // A count above zero must be seen while the panel is open before a count of zero closes
        // it.
        _jobs.Count = 2;
        _panel.TryToHide();
        _jobs.Count = 0;
        _panel.TryToHide();
        _panel.TryToHide();
        Assert.False(_panel.TrainPanelExpanded);
        Assert.Equal(2, _changes);

        // A count seen while collapsed is not stored, so reopening an empty list keeps it open.
        _jobs.Count = 1;
        _panel.TryToHide();
        _jobs.Count = 0;
        _panel.ExpandTrainsPanel();
        _panel.TryToHide();
        Assert.True(_panel.TrainPanelExpanded);
    }

    private sealed class Jobs : IOrdersJobsAdapter
    {
        public int Count { get; set; }

        public IReadOnlyList<IOrdersJobModel> GetActiveJobModels() =>
            [.. Enumerable.Range(0, Count).Select(_ => Inert.Create<IOrdersJobModel>())];

        public IOrdersJobModel? GetJobModel(string jobId) => null;
    }
}
