using Quarrin.CameraModule.Components;
using Quarrin.CameraModule.States;
using Quarrin.CameraModule.States.Region;
using Quarrin.CameraModule.States.StatesData;
using Quarrin.CameraModule.States.TrainObservation;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Game.WorldMap;

/// <summary>The map camera under requests and the pointer: which camera is live, where the player's view goes, and when callers are answered.</summary>
public sealed class MapCameraTests : IDisposable
{
    private readonly MapCameraStage _map = new();

    public void Dispose() => _map.Dispose();

    private Task Arrive(Task request)
    {
        _map.Run(request);
        return request;
    }

    private void Gameplay()
    {
        _map.Get<IGameplayCameraState>().ActivateGameplayState();
        _map.Play(1);
    }

    [Fact]
    public void TheMapStartsOnTheDefaultCameraAndTheGameplayRequestGivesThePlayerTheRegionCamera()
    {
        Assert.Equal("DefaultCamera", _map.Live);
        Assert.IsType<DefaultCameraState>(_map.Get<CameraStateMachineImpl>().CurrentState);

        Gameplay();

        Assert.Equal("map", _map.Live);
        Assert.IsType<GameplayCameraState>(_map.Get<CameraStateMachineImpl>().CurrentState);
    }

    [Fact]
    public void ADragMovesTheViewAgainstThePointerOverTheGround()
    {
        Gameplay();
        var start = _map.MapPoint.Position;
        var centre = Screen.Size / 2;

        (_map.Input.Dragged, _map.Input.Position, _map.Input.DeltaPosition) = (true, centre + new Vector2(200, 0), new(200, 0));
        _map.Frame();
        var sideways = _map.MapPoint.Position - start;
        (_map.Input.Position, _map.Input.DeltaPosition) = (centre, Vector2.Zero);
        _map.Frame();

        Assert.True(sideways.X < -1, $"moved by {sideways}");
        Assert.Equal(0, sideways.Y);
        Assert.True(MathF.Abs(sideways.Z) < MathF.Abs(sideways.X) / 10, $"moved by {sideways}");
        Assert.Equal(sideways, _map.MapPoint.Position - start);
    }

    [Theory]
    [InlineData(-0.3f, 0.2f)]
    [InlineData(-0.9f, 0)]
    [InlineData(0.8f, 1)]
    public void TheWheelZoomsBetweenTheEndsOfTheRigUnlessZoomIsLocked(float step, float zoom)
    {
        Gameplay();
        _map.Input.Zoom(step);
        _map.Frame();
        Assert.Equal(zoom, _map.MapZoom.CurrentZoom, 3);

        _map.Get<ICameraZoomProcessor>().LockZoom();
        _map.Input.Zoom(-step);
        _map.Frame();
        Assert.Equal(zoom, _map.MapZoom.CurrentZoom, 3);
    }

    [Fact]
    public void DraggedPastTheBorderTheViewIsHeldAndGlidesBackWhenLetGo()
    {
        Gameplay();
        _map.Input.Dragged = true;
        _map.MapPoint.Position = new(200, 0, 0);
        _map.Play(1);
        var held = _map.MapPoint.Position.X;
        Assert.InRange(held, 20, 100);
        _map.Frame();
        Assert.Equal(held, _map.MapPoint.Position.X, 2);

        _map.Input.Dragged = false;
        var path = new List<float>();
        for (var i = 0; i < 100; i++)
        {
            _map.Frame();
            path.Add(_map.MapPoint.Position.X);
        }

        Assert.True(path[^1] < held - 1, $"stayed at {path[^1]}");
        Assert.Equal(path, [.. path.OrderDescending()]);
        Assert.Equal(path[^1], path[^2], 1);
    }

    [Fact]
    public void AFocusCompletesOnArrivalAndAnUnfocusHandsItsPlaceAndZoomToTheRegionCamera()
    {
        Gameplay();
        var gameplay = _map.Get<IGameplayCameraState>();

        var focus = gameplay.ActivateFocusState(new("focus"));
        _map.Frame();
        Assert.False(focus.IsCompleted);
        Arrive(focus);
        Assert.Equal("focus", _map.Live);

        Arrive(gameplay.ActivateUnfocusState(new("unfocus")));
        _map.Frame();

        Assert.Equal("map", _map.Live);
        Assert.IsType<GameplayCameraState>(_map.Get<CameraStateMachineImpl>().CurrentState);
        Assert.Equal(new Vector3(-40, 0, 20), _map.MapPoint.Position);
        Assert.Equal(0.25f, _map.MapZoom.CurrentZoom);
        Assert.Equal(new Vector3(0.1f), _map.MapZoom.Node.Children[0].Get<CameraFollow>()!.Damping);
    }

    [Fact]
    public void ARequestThatInterruptsOrReplacesAFocusCompletesItAndAMissingCameraDoesNotHang()
    {
        var gameplay = _map.Get<IGameplayCameraState>();
        var first = gameplay.ActivateFocusState(new("focus"));
        var second = gameplay.ActivateFocusState(new("unfocus"));
        Assert.True(first.IsCompleted);

        gameplay.ActivateGameplayState();
        Assert.True(second.IsCompleted);
        Assert.Equal("map", _map.Get<CameraStateMachineImpl>().CurrentState is GameplayCameraState ? "map" : null);

        _map.Engine.Logged.Clear();
        var missing = gameplay.ActivateUnfocusState(new("nowhere"));
        Arrive(missing);
        Assert.Contains(_map.Engine.TakeErrors(), error => error.Contains("Can't switch camera to nowhere"));
        Assert.IsType<GameplayCameraState>(_map.Get<CameraStateMachineImpl>().CurrentState);
    }

    [Theory]
    [InlineData(true, 30, 0.75f)]
    [InlineData(false, 5, 0.25f)]
    public void AStationFocusLeavesTheStationCameraAtTheFocusOrAtItsDefaultPose(bool keep, float x, float zoom)
    {
        var station = _map.Get<IStationCameraState>();
        Arrive(station.ActivateStationFocusState(new FocusDataWithCamera("focus", keep)));

        var stationRig = Scenes.FindNode("StationCamera")!;
        Assert.Equal("StationCamera", _map.Live);
        Assert.Equal(x, stationRig.Get<CameraRigControlPointProvider>()!.ControlPoint.Node.Position.X);
        Assert.Equal(zoom, stationRig.Get<CameraRigZoomExtension>()!.CurrentZoom);
    }

    [Fact]
    public void RequestsThatOnceWaitedForEverAreAnswered()
    {
        var station = _map.Get<IStationCameraState>();
        Arrive(station.ActivateStationFocusState(new("focus", true)));
        _map.Get<IGameplayCameraState>().ActivateFocusState(new("focus"));
        _map.Play(1);

        // The focus camera is live already, so the brain never announces it again.
        Assert.True(station.ActivateStationFocusState(new("focus", true)).IsCompleted);
        _map.Frame();
        Assert.Equal("StationCamera", _map.Live);

        Assert.True(_map.Get<IObservationCameraState>().Exit(_map.MapZoom.Node.Get<VirtualCamera>()!).IsCompleted);

        var region = _map.Get<IRegionCameraState>();
        Arrive(region.Activate("map"));
        Arrive(region.Activate("map"));
    }

    [Fact]
    public void AStationFocusLeftDuringItsGlideDoesNotTakeTheCameraBack()
    {
        var focusing = _map.Get<IStationCameraState>().ActivateStationFocusState(new("focus", true));
        _map.Frame(2);
        Gameplay();
        _map.Play(1);

        Assert.True(focusing.IsCompleted);
        Assert.Equal("map", _map.Live);
    }

    [Fact]
    public void AnObservationFollowsTheCameraOfItsZoomAndItsExitContinuesFromTheTrain()
    {
        Gameplay();
        var side = Scenes.FindNode("focus")!.Get<VirtualCamera>()!;
        var above = Scenes.FindNode("unfocus")!.Get<VirtualCamera>()!;
        var observation = _map.Get<IObservationCameraState>();

        var chosen = observation.SelectToObservation(side, above);
        _map.Run(chosen);
        Assert.Equal((ObservationType.Above, "unfocus"), (_map.Engine.Run(chosen), _map.Live));

        var unknown = observation.SelectToObservation(side, above, (ObservationType)7);
        Assert.True(unknown.IsFaulted);
        _map.Engine.TakeErrors();

        Arrive(observation.Exit(_map.MapZoom.Node.Get<VirtualCamera>()!));
        Assert.Equal("map", _map.Live);
        Assert.Equal(new Vector3(-40, 0, 20), _map.MapPoint.Position);
    }
}
