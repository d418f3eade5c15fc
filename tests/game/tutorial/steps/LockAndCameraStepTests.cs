/*
 * Tests steps that take locks or move the camera, with attention to what is released after an
 * unlock, a failure, a disposal or a cancellation. The steps run against counting fakes, so each
 * assert compares the number of locks still held. The camera test also controls when a move ends,
 * by completing the fake's transition itself.
 */
using Quarrin.Presenters.Hud;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.Tests.Game.Tutorial.Steps;

public sealed class LockAndCameraStepTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly CountingLocks _locks = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void One_unlock_releases_every_input_lock_and_the_back_key_with_it()
    {
        // One object plays both the input lock and the back-key service, but it counts them
        // separately, hence the pairs in the asserts.
        var step = new LockInputStep(_locks, _locks);

        _engine.Run(step.Lock().Run(default));
        _engine.Run(step.Lock().Run(default));
        Assert.Equal((2, 2), (_locks.Count, _locks.BackLocks));

        _engine.Run(step.Unlock().Run(default));
        Assert.Equal((0, 0), (_locks.Count, _locks.BackLocks));

        // Nothing is held any more, so this unlock must not release the old handles again.
        // CountingLocks fails the test if one is released twice.
        _engine.Run(step.Unlock().Run(default));
        Assert.Equal(0, _locks.Count);
    }

    [Fact]
    public void Disposing_the_input_lock_releases_the_locks_that_a_phase_left_behind()
    {
        var step = new LockInputStep(_locks, _locks);
        // Three locks without an unlock, so Dispose alone has to bring both counts back to zero.
        for (var i = 0; i < 3; i++)
            _engine.Run(step.Lock().Run(default));

        step.Dispose();

        Assert.Equal((0, 0), (_locks.Count, _locks.BackLocks));
    }

    [Fact]
    public void The_hud_lock_is_held_once_however_often_it_is_taken()
    {
        var hud = new CountingHud();
        var step = new LockRegionHudPresenterStep(hud);

        _engine.Run(step.Lock().Run(default));
        _engine.Run(step.Lock().Run(default));
        // Unlike the input lock, which stacks, the second Lock adds no handle here.
        Assert.Single(hud.Locks);

        _engine.Run(step.Unlock().Run(default));
        Assert.Empty(hud.Locks);
    }

    [Fact]
    public void Input_is_blocked_while_the_camera_travels_and_freed_when_the_move_fails()
    {
        var camera = new ManualCamera();
        var step = new CameraFocusStep(camera, _locks);

        var focus = step.ToFocusCamera("Resources_Coal_Mine_target").Run(default);
        // Can be checked without an engine step, since Run has already taken the lock and asked
        // the camera to move when it returns its pending task.
        Assert.Equal(("Resources_Coal_Mine_target", 1), (camera.Target, _locks.Count));
        camera.Transition.SetResult();
        _engine.Run(focus);
        Assert.Equal(0, _locks.Count);

        var failed = step.ToUnfocusCamera("Resources_Coal_Mine_unfocus").Run(default);
        // Must come after the unfocus call, which replaces Transition with a new source. The
        // previous one is already completed and would refuse a second result.
        camera.Transition.SetException(new InvalidOperationException("no camera"));
        Assert.Throws<InvalidOperationException>(() => _engine.Run(failed));
        Assert.Equal(0, _locks.Count);
        Assert.Equal("process switching to Resources_Coal_Mine_unfocus", step.GetInfo());
    }

    [Fact]
    public void A_cancelled_phase_does_nothing_more_except_revealing_its_controls()
    {
        var highlights = new HighlightPresenter();
        var entryPoints = new EntryPointPresenter();
        using var cancel = new CancellationTokenSource();
        // Cancelled before either step starts. Highlight then ends as a cancelled task without
        // touching the presenter, while Activate ignores the token and still shows the control.
        cancel.Cancel();

        var highlight = new HighlightStep(highlights).Highlight("coal_mine_1").Run(cancel.Token);
        _engine.Run(new EntryPointStep(entryPoints).Activate(EntryPoint.Drivers).Run(cancel.Token));

        Assert.True(highlight.IsCanceled);
        Assert.False(highlights.IsHighlighted("coal_mine_1"));
        Assert.True(entryPoints.GetEntryPoint(EntryPoint.Drivers).IsActive.Value);
    }

    private sealed class CountingHud : IRegionHudPresenter
    {
        public List<IDisposable> Locks { get; } = [];
        public IReactiveProperty<bool> IsLocked { get; } = new ReactiveProperty<bool>(false);
        public bool IsScreenActive { get; set; }

        public IDisposable Lock()
        {
            // Declared before it is assigned because the release action refers to the handle
            // itself. By the time anyone disposes it, the variable holds the real object and
            // Remove can find it in Locks.
            IDisposable handle = null!;
            handle = new Tolvek.Core.Api.Utils.ActionDisposable(() => Locks.Remove(handle));
            Locks.Add(handle);
            return handle;
        }

        public void HandleOpening() { }
    }
}
