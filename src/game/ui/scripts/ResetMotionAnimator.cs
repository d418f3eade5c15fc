using Tolvek.Engine.Animation;

namespace Quarrin.UiLibrary;

/// <summary>Brings the object's state machine back to the state it had at its first frame, each time the object is enabled.</summary>
public sealed class ResetMotionAnimator : Component
{
    [Wired]
    internal string defaultAnimatorState = "";

    private Animator? _motionAnimator;
    private bool _hasAnimator;
    private bool _hasResetState;
    private int _stateHash;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(defaultAnimatorState))
            return;
        _motionAnimator = Node.Get<Animator>();
        _hasAnimator = _motionAnimator is not null;
        if (!_hasAnimator)
            return;
        _stateHash = _motionAnimator!.GetState(0).NameHash;
        _hasResetState = true;
    }

    protected override void OnEnable()
    {
        if (!_hasAnimator || !_hasResetState)
            return;
        _motionAnimator!.Play(_stateHash, 0, 0);
        _motionAnimator.Advance(0);
    }
}
