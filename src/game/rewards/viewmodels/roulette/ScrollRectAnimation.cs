using Tolvek.Engine.Animation;

namespace Quarrin.ViewModels.Rewards.Roulette;

/// <summary>
/// Moves the roulette's row: the spin of an opening over several loops to the rolled cell, the settle that centres a cell, and
/// the snap after a drag or a fling. It always comes to rest with one cell centred and reports that cell.
/// </summary>
/// <remarks>A motion's progress advances by the frame time over its curve's length, so it lasts that length squared.</remarks>
public sealed class ScrollRectAnimation : Component
{
    [Wired]
    internal ScrollView _scrollView = null!;

    [Wired]
    internal ScrollRectItemsViewModel _items = null!;

    [Wired]
    internal int _animationLoopCount = 3;

    [Wired]
    internal float _skipMultiplier = 4;

    [Wired]
    internal Curve _animationCurve = new(new Keyframe(0, 0, 0, 1.2f), new Keyframe(2.1f, 1, 0, 0));

    [Wired]
    internal Curve _goToClickCurve = new(new Keyframe(0, 0, 0, 2.5f), new Keyframe(0.6f, 1, 0, 0));

    [Wired]
    internal float _velocityMin = 250;

    [Wired]
    internal float _velocityScale = 1;

    private bool _isGoingToTarget;
    private bool _isScrolling;
    private bool _isStopping;
    private float _currentTime;
    private Vector2 _targetPosition;
    private Vector2 _startPosition;
    private float _speedMultiplier = 1;
    private int _currentIndex;
    private bool _isDown;
    private bool _wasDragging;
    private bool _pendingSnap;
    private int _quietFrames;

    public event Action<int>? AnimationCompleted;

    public Rect Content => _scrollView.Content;
    public bool IsMoving => _isScrolling || _isGoingToTarget;

    protected override void OnEnable() => _scrollView.OnValueChanged.AddListener(OnValueChanged);

    protected override void OnDisable()
    {
        _scrollView.OnValueChanged.RemoveListener(OnValueChanged);
        _wasDragging = false;
    }

    public void AnimateTo(int index)
    {
        _currentIndex = index;
        _startPosition = Content.AnchoredPosition;
        _targetPosition =
            _items.GetAnchoredPosition(index) - _items.GetAnimateDistance(_animationLoopCount) + _items.GetRandomOffset();
        (_speedMultiplier, _currentTime) = (1, 0);
        (_isGoingToTarget, _isStopping, _isScrolling) = (false, false, true);
        _scrollView.Inertia = false;
        _scrollView.StopMovement();
    }

    public void GoTo(int index)
    {
        _currentIndex = index;
        _pendingSnap = false;
        _currentTime = 0;
        _startPosition = Content.AnchoredPosition;
        _targetPosition = _items.GetAnchoredPosition(index);
        (_isGoingToTarget, _isScrolling) = (true, false);
        _scrollView.Inertia = false;
        _scrollView.StopMovement();
    }

    public void GoToImmediate(int index)
    {
        _currentIndex = index;
        Content.AnchoredPosition = _items.GetAnchoredPosition(index);
        OnValueChanged(Vector2.Zero);
        Complete();
    }

    public void Skip() => _speedMultiplier = _skipMultiplier;

    public void OnBeginDrag()
    {
        _isDown = true;
        (_isStopping, _isGoingToTarget) = (false, false);
        _scrollView.Inertia = true;
    }

    public void OnEndDrag()
    {
        _isDown = false;
        if (MathF.Abs(_scrollView.Velocity.X) < _velocityMin)
            GoTo(_items.GetNearestElementIndex());
        else
            _scrollView.Velocity *= _velocityScale;
    }

    public void OnItemUp(int index)
    {
        _isDown = false;
        GoTo(index);
    }

    protected override void Update()
    {
        // The scroll view tells of drags by its flag; its start and end are the row's too.
        if (_scrollView.IsDragging != _wasDragging)
        {
            _wasDragging = _scrollView.IsDragging;
            if (_wasDragging)
                OnBeginDrag();
            else
                OnEndDrag();
        }

        if (_pendingSnap && !IsMoving && !_isDown && MathF.Abs(_scrollView.Velocity.X) <= _velocityMin && ++_quietFrames >= 2)
            GoTo(_items.GetNearestElementIndex());

        if (_isScrolling)
        {
            var length = _animationCurve.Duration;
            _currentTime += length <= 0 ? float.MaxValue : Clock.DeltaTime / length * _speedMultiplier;
            Move(_animationCurve, _currentTime);
            if (_currentTime >= length && !_isStopping)
            {
                (_isScrolling, _isStopping) = (false, true);
                GoTo(_currentIndex);
            }
        }

        if (!_isGoingToTarget)
            return;
        var settle = _goToClickCurve.Duration;
        _currentTime += settle <= 0 ? float.MaxValue : Clock.DeltaTime / settle;
        Move(_goToClickCurve, _currentTime);
        if (_currentTime < settle)
            return;
        if (_isStopping)
            Complete();
        else
        {
            _isStopping = true;
            GoTo(_currentIndex);
        }
    }

    private void Move(Curve curve, float time)
    {
        var progress = Math.Clamp(curve.Evaluate(Math.Min(time, curve.Duration)), 0, 1);
        Content.AnchoredPosition = _startPosition + (_targetPosition - _startPosition) * progress;
    }

    private void Complete()
    {
        (_isStopping, _isGoingToTarget, _isScrolling) = (false, false, false);
        _scrollView.Inertia = true;
        AnimationCompleted?.Invoke(_currentIndex);
    }

    /// <summary>
    /// A fling or a turn of the wheel snaps once the row has slowed down enough; moves of its own, and a row that already rests
    /// on a cell, ask for nothing.
    /// </summary>
    private void OnValueChanged(Vector2 _)
    {
        if (_isDown || IsMoving || _items.Items.Count == 0)
            return;
        if (MathF.Abs(_items.DistanceFromContentPosition(_items.GetNearestElementIndex())) < 0.5f)
            return;
        (_pendingSnap, _quietFrames) = (true, 0);
    }
}
