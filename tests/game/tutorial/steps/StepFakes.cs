/*
 * Provides the fakes that the step tests pass in for locks, camera, window loading, view states
 * and the UI library. They either count what a step takes and releases, or hold values that the
 * test sets by hand. Members that the tests do not need do nothing, return a fixed value or throw
 * NotSupportedException.
 */
using Quarrin.CameraModule.States;
using Quarrin.CameraModule.States.StatesData;
using Quarrin.ContentLoader;
using Quarrin.GameLogicLayer.Adapters.Api.ShopTips;
using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Quarrin.ViewStateMachine;

namespace Quarrin.Tests.Game.Tutorial.Steps;

/// <summary>
/// Keeps three independent counts. A plain Lock call on the class is an input lock; the back-key
/// and tips versions are reached through their interfaces.
/// </summary>
internal sealed class CountingLocks : ILockUiFeature, IBackButtonService, ITipsAdapter
{
    public int Count { get; private set; }
    public int BackLocks { get; private set; }
    public int TipLocks { get; private set; }
    public bool IsBackAvailable => BackLocks == 0;

    public IDisposable Lock()
    {
        Count++;
        var released = false;
        return new Tolvek.Core.Api.Utils.ActionDisposable(() =>
        {
            // Stricter than a plain counter: a second release of the same handle fails the test,
            // so a count of zero cannot come from releasing one handle twice.
            Assert.False(released, "a handle was released twice");
            released = true;
            Count--;
        });
    }

    /// <summary>
    /// Implemented explicitly because it differs from the public Lock in its return type alone,
    /// which C# does not allow as an overload.
    /// </summary>
    void IBackButtonService.Lock() => BackLocks++;

    public void Unlock() => BackLocks--;

    bool ITipsAdapter.IsTipAvailable(Quarrin.GameLogicLayer.Features.TipsFeature.ITipModel tip) => false;

    bool ITipsAdapter.CanPurchase(Quarrin.GameLogicLayer.Features.TipsFeature.ITipModel tip) => false;

    bool ITipsAdapter.IsLocked => TipLocks > 0;

    IDisposable ITipsAdapter.Lock()
    {
        TipLocks++;
        // This handle has no guard, so a second release would take TipLocks below zero and show up
        // in the count.
        return new Tolvek.Core.Api.Utils.ActionDisposable(() => TipLocks--);
    }
}

internal sealed class ManualCamera : IGameplayCameraState
{
    /// <summary>
    /// Replaced at each move. A test must read it after starting the move, as the initial source
    /// belongs to no task that a step awaits.
    /// </summary>
    public TaskCompletionSource Transition { get; private set; } = new();
    public string? Target { get; private set; }

    public Task ActivateFocusState(TargetFocusData focusData) => Start(focusData);

    public Task ActivateUnfocusState(TargetFocusData focusData) => Start(focusData);

    /// <summary>How often the map was given back to the player's own camera.</summary>
    public int Released { get; private set; }

    public void ActivateGameplayState() => Released++;

    private Task Start(TargetFocusData focusData)
    {
        Target = focusData.VirtualCameraName;
        Transition = new();
        return Transition.Task;
    }
}

/// <summary>Serves one window, whatever the path.</summary>
internal sealed class OneWindowLoader(Func<object> window) : IContentLoaderFeature
{
    public Task<T?> Load<T>(string path)
        where T : class => throw new NotSupportedException();

    public Task<T[]> LoadAll<T>(string path)
        where T : class => throw new NotSupportedException();

    /// <summary>
    /// The delegate is called at each request, so it can return a window that is assigned later.
    /// The cast throws if the caller asks for a type that the window does not have.
    /// </summary>
    public Task<T> Instantiate<T>(string path, Node? parent)
        where T : class => Task.FromResult((T)window());

    public Task<T> InstantiateByInterface<T>(string path, Node? parent)
        where T : class => throw new NotSupportedException();

    public T Instantiate<T>(T resource, Node? parent)
        where T : class => throw new NotSupportedException();

    public Node Instantiate(Template template, Node? parent) => throw new NotSupportedException();
}

/// <summary>
/// The switching methods complete at once and leave the properties alone, so the state changes only
/// when a test assigns it.
/// </summary>
internal sealed class SettableViewStates : IViewStateMachine
{
    public bool Ignore3D { get; set; }
    public string CurrentStateId { get; set; } = "";
    public bool IsLoading { get; set; }
    public bool IsOnDefaultState { get; set; }

    public Task SwitchTo(string stateId) => Task.CompletedTask;

    public Task SwitchToDefault() => Task.CompletedTask;

    public Task BackToPrevious() => Task.CompletedTask;

    public void ClearHistory() { }
}

internal sealed class SettableUiLibrary : IUiLibrary
{
    public bool UiLocked { get; set; }

    public void ApplyVignette() { }

    public void ApplyTint() { }

    public void ResetTint() { }

    /// <summary>
    /// Returns null, so code given this library has to cope without an effects pool.
    /// </summary>
    public Quarrin.UiLibrary.Vfx.IVfxPool<T>? CreateVfxPool<T>(T template, Node parent, int capacity)
        where T : Component, IDisposable => null;
}
