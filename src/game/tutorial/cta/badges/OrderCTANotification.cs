using Quarrin.CallToAction;
using Tolvek.Engine.Animation;

namespace Quarrin.Views.ViewModels.CTANotifications;

/// <summary>The orders badge; it also plays its attention animation when a new order arrives or one is done, not when counts fall.</summary>
public sealed class OrderCTANotification : BaseCTANotification
{
    [Inject]
    private readonly IOrdersCallToAction _callToAction = null!;

    [Wired]
    internal Animator? animator;

    [Wired]
    internal string stateName = "";

    private int _stateHash;
    private int _previousNew;
    private int _previousDone;

    protected override void Start() => _stateHash = Animator.Hash(stateName);

    protected override void Update()
    {
        ActionsCount = _callToAction.OrderNotificationCount;
        var fresh = _callToAction.OrderNewNotificationCount;
        var done = _callToAction.OrderDoneNotificationCount;
        if (
            (fresh > _previousNew || done > _previousDone)
            && animator is not null
            && animator.HasState(stateName)
            && animator.GetState().NameHash != _stateHash
        )
            animator.Play(_stateHash);
        _previousNew = fresh;
        _previousDone = done;
    }
}
