using Tolvek.Rx;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>A node that is shown while a state holds, after an optional enter animation.</summary>
public sealed class SingleState(Node? stateObject = null, WidgetAnimation? enterAnimation = null)
{
    private int _request;

    public bool IsActive => stateObject.IsAlive() && stateObject.ActiveSelf;

    public async Task SetActive(bool isActive, bool force)
    {
        var request = ++_request;
        if (IsActive == isActive)
            return;
        if (isActive && !force && enterAnimation is not null)
            await enterAnimation.Play();
        if (request == _request)
            stateObject?.SetActive(isActive);
    }
}

/// <summary>Two states that follow a flag. The entered one shows before the other hides, and the newest value decides.</summary>
public sealed class ViewModelState(SingleState activeState, SingleState inactiveState)
{
    private int _request;

    public ViewModelState(Node? whenActive, Node? whenInactive)
        : this(new SingleState(whenActive), new SingleState(whenInactive)) { }

    public void SetActive(bool isActive, bool force) =>
        (isActive ? Switch(activeState, inactiveState, force) : Switch(inactiveState, activeState, force)).Forget();

    public void Subscribe(SubscriptionHandler handler, IReactiveProperty<bool> isActiveProperty)
    {
        SetActive(isActiveProperty.Value, force: true);
        handler.Subscribe(isActiveProperty, value => SetActive(value, force: false));
    }

    private async Task Switch(SingleState entered, SingleState left, bool force)
    {
        var request = ++_request;
        // Asking for what it already is withdraws an entry that still waits for its animation.
        await left.SetActive(left.IsActive, force: true);
        await entered.SetActive(true, force);
        if (request == _request)
            await left.SetActive(false, force);
    }
}

/// <summary>Two nodes that follow a flag, without animation.</summary>
public sealed class ObjectActivityState : Component
{
    [Wired]
    internal Node? activeState;

    [Wired]
    internal Node? inactiveState;

    public void Subscribe(SubscriptionHandler handler, IReactiveProperty<bool> isActiveProperty) =>
        handler.BindActivity(isActiveProperty, activeState, inactiveState);
}
