/*
 * Runs a two-stage cycle on one shared timer: wait, set the drawn value, wait again, set 0.
 * OnEnable checks the intervals, draws the first value and delays, and puts the parameter at 0.
 * Update then advances the timer and moves the two flags forward, and draws afresh once both
 * stages are over if the cycle repeats.
 */
using Tolvek.Engine.Animation;

namespace ZodiDovovodez.Ui.Animations;

/// <summary>Varies an idle animation: after a random delay it sets an animator's parameter at random, after another back to 0.</summary>
public sealed class RandomIntAnimationComponent : Component
{
    [Wired]
    internal string propertyName = "Random";

    /// <summary>The upper bound is excluded.</summary>
    [Wired]
    internal Interval<int> propertyValueInterval = new(1, 0);

    [Wired]
    internal Interval<float> setIntInterval = new(0, 0);

    [Wired]
    internal Interval<float> revertIntInterval = new(0, 0);

    [Wired]
    internal Animator animator = null!;

    /// <summary>
    /// When false, the stage flags survive disabling, so a finished one-shot cycle does not play
    /// again on enabling.
    /// </summary>
    [Wired]
    internal bool isResetOnEnable = true;

    [Wired]
    internal bool isAlwaysAnimate = true;

    private int _randomValue;
    private float _setTimer;
    /// <summary>
    /// Counted from the moment the value was set, not from the start of the cycle: with delays of 2
    /// and 1 seconds the return to 0 comes after about 3.
    /// </summary>
    private float _revertTimer;
    private bool _isDone;
    private bool _isReverted;
    private float _timer;

    protected override void OnEnable()
    {
        if (propertyValueInterval.From < 1)
            Log.Error("The Random smallest value must be greater than 1");
        if (setIntInterval.To < setIntInterval.From || revertIntInterval.To < revertIntInterval.From)
            throw new InvalidOperationException("Invalid editor random int data");
        if (setIntInterval.From < 0 || revertIntInterval.From < 0)
            throw new InvalidOperationException("Invalid editor random int data. Start value is negative");

        Draw();
        Set(0);
        if (isResetOnEnable)
            _isDone = _isReverted = false;
    }

    protected override void Update()
    {
        if (_isDone && _isReverted)
        {
            if (!isAlwaysAnimate)
                return;
            _isDone = _isReverted = false;
            Draw();
        }

        _timer += Clock.DeltaTime;
        if (!_isDone && _timer > _setTimer)
        {
            Set(_randomValue);
            _isDone = true;
        }
        // Setting the value has just zeroed the timer and the delay is not negative, so the revert
        // waits for a later frame and the value lasts at least one.
        if (_isDone && !_isReverted && _timer > _revertTimer)
        {
            Set(0);
            _isReverted = true;
        }
    }

    private void Draw()
    {
        _randomValue = Chance.Range(propertyValueInterval.From, propertyValueInterval.To);
        _setTimer = Chance.Range(setIntInterval.From, setIntInterval.To);
        _revertTimer = Chance.Range(revertIntInterval.From, revertIntInterval.To);
    }

    private void Set(int value)
    {
        // Every write restarts the timer, which is what makes each delay relative to the previous
        // write.
        animator.SetInteger(propertyName, value);
        _timer = 0;
    }

    public readonly record struct Interval<T>(T From, T To);
}
