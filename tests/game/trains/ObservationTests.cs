/*
 * Checks how the observation presenter selects a train to follow, switches between side and above
 * views, and leaves again. Trains are first registered as observables, then selected by id, by
 * object or by job. The nested Camera records each entry and exit, and can be made to fail, while
 * the inert analytics object records what was reported. Tests compare these records with the
 * expected steps, so a refused or ignored request shows as a missing entry. The presenter keeps
 * its state between calls, so the order of calls within a test matters.
 */
using Quarrin.Adapters.Core;
using Quarrin.Presenters.Hud;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Game.Trains;

public sealed class ObservationTests
{
    private readonly IObservationAnalytics _analytics = Inert.Create<IObservationAnalytics>();
    private readonly IObservationWindowPresenter _window = Inert.Create<IObservationWindowPresenter>();
    private readonly Camera _camera = new();
    private readonly Features _features = new();
    private readonly ObservationPresenter _presenter;
    /// <summary>
    /// Counts raised events, so a test can tell one change from several.
    /// </summary>
    private int _typeChanges;

    public ObservationTests()
    {
        _presenter = new(
            _window,
            _camera,
            _features,
            _analytics,
            Inert.Create<ILockUiFeature>(),
            Inert.Create<IObservationCameraService>(),
            Inert.Create<IRegionHudPresenter>()
        );
        _presenter.ObservationTypeChanged += () => _typeChanges++;
    }

    /// <summary>
    /// Joins the arguments of each matching call with commas, for example "loco_1,Above,False", so
    /// one string comparison covers them all in call order.
    /// </summary>
    private string[] Calls(string name) =>
        [.. Inert.CallsTo(_analytics).Where(call => call.Name == name).Select(call => string.Join(",", call.Arguments))];

    /// <summary>
    /// Selection works only for trains the presenter knows, so tests register them here and get the
    /// same object back.
    /// </summary>
    private Train Registered(Train train)
    {
        _presenter.AddObservable(train);
        return train;
    }

    [Fact]
    public async Task A_tapped_train_is_followed_with_the_cameras_choice_and_a_second_one_is_refused()
    {
        var first = Registered(new Train("loco_1"));
        // Selecting names no view, so the camera chooses: the stub answers Above and records a
        // null type.
        await _presenter.SelectTrainToObservation(first.TrainId);
        // This train is registered and selectable; it is refused because the first is still being
        // followed.
        await _presenter.SelectTrainToObservation(Registered(new Train("loco_2")));

        Assert.Equal(ObservationType.Above, _presenter.CurrentObservationType);
        Assert.Equal(1, _typeChanges);
        Assert.Equal(["loco_1,Above,False"], Calls(nameof(IObservationAnalytics.SendStartTrainFollowing)));
        Assert.Equal([(first.SideCamera, first.AboveCamera, (ObservationType?)null)], _camera.Entered);
    }

    /// <summary>
    /// Each row breaks one condition and keeps the others valid, so no refusal can hide behind
    /// another.
    /// </summary>
    [Theory]
    [InlineData("off")]
    [InlineData("station")]
    [InlineData("unselectable")]
    [InlineData("unregistered")]
    public async Task Refused_selections_change_nothing(string reason)
    {
        _features.IsObservationEnabled = reason != "off";
        var train = new Train("loco") { IsStationTrain = reason == "station", CanBeSelected = reason != "unselectable" };
        if (reason != "unregistered")
            _presenter.AddObservable(train);

        await _presenter.SelectTrainToObservation(train);

        Assert.Empty(_camera.Entered);
        Assert.Empty(Calls(nameof(IObservationAnalytics.SendStartTrainFollowing)));
        // The window must not be touched either, not even opened and closed again.
        Assert.Empty(Inert.CallsTo(_window));
    }

    [Fact]
    public async Task Switching_reapplies_only_the_current_view_and_a_station_exit_ends_only_the_followed_train()
    {
        var train = Registered(new Train("loco_1"));
        var other = Registered(new Train("loco_2"));
        await _presenter.SelectTrainToObservation(train);

        // The current view is Above, so asking to reapply the side camera does nothing.
        await _presenter.SwitchSideCamera();
        // A real change of type: the camera is entered with Side and the switch is reported.
        await _presenter.SwitchToObservationByType(ObservationType.Side);
        // Now the view is Side, so it is the above camera's turn to be ignored.
        await _presenter.SwitchAboveCamera();
        // This matches the current view and enters Side again, without a second report, as the
        // type stays the same.
        await _presenter.SwitchSideCamera();
        // The null is the first selection, followed by the switch and the reapplied side view.
        Assert.Equal([null, ObservationType.Side, ObservationType.Side], _camera.Entered.Select(entry => entry.Type));
        Assert.Equal(["Side"], Calls(nameof(IObservationAnalytics.SwitchObservationType)));

        // The other train is registered but not followed, so its arrival at the station must leave
        // the camera alone.
        await _presenter.ExitFromObservationByStationCollision(other);
        Assert.Equal(0, _camera.Exits);
        await _presenter.ExitFromObservationByStationCollision(train);
        Assert.Equal(1, _camera.Exits);
        Assert.Equal(["loco_1,Side"], Calls(nameof(IObservationAnalytics.SendLeaveTrainFollowingEnterStation)));

        // Once idle, the close button sends nothing, and a train may be followed again.
        await _presenter.ExitFromObservationByCloseButton();
        Assert.Empty(Calls(nameof(IObservationAnalytics.SendLeaveTrainFollowingTapClose)));
        // Selects by job id, which the Train stub forms as "job_" plus its config id.
        await _presenter.SelectTrainToObservationFromTutorialByJob("job_loco_2");
        // Reads the last report, since the first selection in this test has also left one.
        Assert.Equal("loco_2,Above,False", Calls(nameof(IObservationAnalytics.SendStartTrainFollowing))[^1]);
    }

    [Fact]
    public async Task A_failed_camera_move_frees_the_view_switch_again()
    {
        var train = Registered(new Train("loco_1"));
        await _presenter.SelectTrainToObservation(train);
        _camera.Fails = true;
        // The camera's failure must reach the caller and not be swallowed by the switch.
        await Assert.ThrowsAsync<InvalidOperationException>(() => _presenter.SwitchToObservationByType(ObservationType.Side));
        _camera.Fails = false;
        await _presenter.SwitchToObservationByType(ObservationType.Above);
        // The failed attempt was recorded too, as Side. Were the presenter still blocked, that
        // entry would remain the last one instead of Above.
        Assert.Equal(ObservationType.Above, _camera.Entered[^1].Type);
    }

    /// <summary>
    /// Selectable and not a station train by default. Each instance has its own cameras and id, so
    /// a test can tell which train the camera was given.
    /// </summary>
    private sealed class Train(string configId) : IObservableTrain
    {
        public VirtualCamera SideCamera { get; } = new();
        public VirtualCamera AboveCamera { get; } = new();
        public Guid TrainId { get; } = Guid.NewGuid();
        public bool IsStationTrain { get; init; }
        public string TrainConfigId => configId;
        public string TrainJobId => $"job_{configId}";
        public bool CanBeSelected { get; init; } = true;
    }

    private sealed class Features : IFeaturesAdapter
    {
        public bool IsObservationEnabled { get; set; } = true;
        public bool IsBattlePassEnabled => false;
        public bool IsDailyRewardsEnabled => false;
        public bool IsMapPreviewEnabled => false;
    }

    /// <summary>
    /// Stands in for the real camera and completes its moves at once. Both Enter overloads share
    /// one list, where a null type marks the overload that leaves the choice to the camera.
    /// </summary>
    private sealed class Camera : IObservationCameraPresenter
    {
        public List<(VirtualCamera Side, VirtualCamera Above, ObservationType? Type)> Entered { get; } = [];
        public int Exits { get; private set; }
        public bool Fails { get; set; }

        public Task Enter(VirtualCamera sideCamera, VirtualCamera aboveCamera, ObservationType typeToEnter)
        {
            // Recorded before the outcome is decided, so failed attempts appear in the list as
            // well.
            Entered.Add((sideCamera, aboveCamera, typeToEnter));
            // Returns a faulted task instead of throwing directly, so the error surfaces when the
            // task is awaited.
            return Fails ? Task.FromException(new InvalidOperationException("camera")) : Task.CompletedTask;
        }

        public Task<ObservationType> Enter(VirtualCamera sideCamera, VirtualCamera aboveCamera)
        {
            Entered.Add((sideCamera, aboveCamera, null));
            return Task.FromResult(ObservationType.Above);
        }

        public Task Exit()
        {
            Exits++;
            return Task.CompletedTask;
        }
    }
}
