namespace Quarrin.UiLibrary.Animations.Impl;

/// <summary>Moves a value towards its target over a time; a second run while moving lengthens the move and moves the target.</summary>
public abstract class TargetAnimation<TParameters> : BaseAnimationEntry<TParameters>
    where TParameters : new()
{
    private bool _isRunning;
    private float _time;
    private float _totalTime;

    // Doubles hold every 32-bit amount exactly, so a count ends on its target.
    private double _from;
    private double _to;

    internal float Interpolation => 1 - Math.Clamp(_time / _totalTime, 0, 1);

    protected abstract double CurrentValue { get; }
    protected abstract double TargetValue { get; }
    protected abstract float Duration { get; }

    protected abstract void Show(double value);

    protected override void RunInternal()
    {
        if (_isRunning)
        {
            _time += Duration;
            _totalTime += Duration;
            _to = TargetValue;
            return;
        }
        (_time, _totalTime) = (Duration, Duration);
        (_from, _to) = (CurrentValue, TargetValue);
        _isRunning = true;
    }

    protected override void Update()
    {
        if (!_isRunning)
            return;
        _time -= Clock.DeltaTime;
        var t = _totalTime <= 0 ? 1 : Math.Clamp(Interpolation, 0, 1);
        Show(_from + (_to - _from) * t);
        if (_time <= 0)
        {
            _isRunning = false;
            Complete();
        }
    }

    protected override void CloseInternal() => _isRunning = false;
}

/// <summary>Counts a whole number towards its target.</summary>
public sealed class NumberAnimation : TargetAnimation<NumberParameters>
{
    protected override double CurrentValue => parameters.currentValue;
    protected override double TargetValue => parameters.targetValue;
    protected override float Duration => parameters.duration;

    protected override void Show(double value) => parameters.setter?.Invoke((int)value);
}

/// <summary>Moves a float towards its target.</summary>
public sealed class FloatAnimation : TargetAnimation<FloatParameters>
{
    protected override double CurrentValue => parameters.currentValue;
    protected override double TargetValue => parameters.targetValue;
    protected override float Duration => parameters.duration;

    protected override void Show(double value) => parameters.setter?.Invoke((float)value);
}
