/*
 * Runs OrdersFocus against a fake camera and a fake lock that counts its holders. The camera
 * writes down each request and returns a task that the test ends by hand, so the lock count can be
 * read both during a flight and after it.
 */
using Quarrin.CameraModule.States;
using Quarrin.CameraModule.States.StatesData;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.OrdersContent;

namespace Quarrin.Tests.Game.Orders;

public sealed class OrdersFocusTests
{
    private readonly Camera _camera = new();
    private readonly Locks _locks = new();

    [Fact]
    public void AFlightHoldsTheUiLockUntilItEndsAlsoWhenItFailsAndAnEmptyNameMovesNothing()
    {
        var focus = new OrdersFocus(_camera, _locks);
        Assert.True(focus.FocusCameraOnOrderPoint("").IsCompletedSuccessfully);
        Assert.True(focus.FocusCameraOnFocusPointAfterOpenStage(null, "").IsCompletedSuccessfully);
        Assert.Empty(_camera.Requests);

        // The empty first name is passed over and the second one is used. With both null or empty,
        // as above, no request is made at all.
        var flight = focus.FocusCameraOnFocusPointAfterOpenStage("", "close_camera");
        Assert.Equal(["unfocus close_camera"], _camera.Requests);
        Assert.Equal(1, _locks.Held);
        _camera.Arrival.SetException(new InvalidOperationException("no such camera"));
        Assert.True(flight.IsFaulted);
        Assert.Equal(0, _locks.Held);
    }

    private sealed class Camera : IGameplayCameraState
    {
        public List<string> Requests { get; } = [];
        /// <summary>
        /// Made without RunContinuationsAsynchronously, which lets the waiting code finish inside
        /// SetException; the test reads the outcome right after it, with no wait.
        /// </summary>
        public TaskCompletionSource Arrival { get; } = new();

        public Task ActivateUnfocusState(TargetFocusData focusData)
        {
            Requests.Add("unfocus " + focusData.VirtualCameraName);
            return Arrival.Task;
        }

        public void ActivateGameplayState() { }

        public Task ActivateFocusState(TargetFocusData focusData)
        {
            Requests.Add("focus " + focusData.VirtualCameraName);
            return Arrival.Task;
        }
    }

    private sealed class Locks : ILockUiFeature
    {
        public int Held { get; private set; }

        public IDisposable Lock()
        {
            Held++;
            // Each Dispose counts down, so releasing the same lock twice would show as a negative
            // Held.
            return new Release(() => Held--);
        }

        private sealed class Release(Action release) : IDisposable
        {
            public void Dispose() => release();
        }
    }
}
