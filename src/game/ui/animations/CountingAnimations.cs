namespace Quarrin.UiLibrary.Animations.Impl;

/// <summary>Counts a whole number towards its target; a second run while counting lengthens the count and moves the target.</summary>
public sealed class NumberAnimation : BaseAnimationEntry<NumberParameters>
{
    private bool _isRunning;
    private float _time;
    private float _totalTime;
    private int _current;
    private int _from;
    private int _to;

    internal float Interpolation => 1 - Math.Clamp(_time / _totalTime, 0, 1);

    protected override void RunInternal()
    {
        if (_isRunning)
        {
            _time += parameters.duration;
            _totalTime += parameters.duration;
            _to = parameters.targetValue;
            return;
        }
        (_time, _totalTime) = (parameters.duration, parameters.duration);
        (_current, _from, _to) = (parameters.currentValue, parameters.currentValue, parameters.targetValue);
        _isRunning = true;
    }

    protected override void Update()
    {
        if (!_isRunning)
            return;
        _time -= Clock.DeltaTime;
        var t = _totalTime <= 0 ? 1 : Math.Clamp(Interpolation, 0, 1);
        _current = (int)(_from + (_to - _from) * t);
        parameters.setter?.Invoke(_current);
        if (_time <= 0)
        {
            _isRunning = false;
            Complete();
        }
    }

    protected override void CloseInternal() => _isRunning = false;
}

/// <summary>Moves a float towards its target; a second run while moving lengthens the move and moves the target.</summary>
public sealed class FloatAnimation : BaseAnimationEntry<FloatParameters>
{
    private bool _isRunning;
    private float _time;
    private float _totalTime;
    private float _current;
    private float _from;
    private float _to;

    internal float Interpolation => 1 - Math.Clamp(_time / _totalTime, 0, 1);

    protected override void RunInternal()
    {
        if (_isRunning)
        {
            _time += parameters.duration;
            _totalTime += parameters.duration;
            _to = parameters.targetValue;
            return;
        }
        (_time, _totalTime) = (parameters.duration, parameters.duration);
        (_current, _from, _to) = (parameters.currentValue, parameters.currentValue, parameters.targetValue);
        _isRunning = true;
    }

    protected override void Update()
    {
        if (!_isRunning)
            return;
        _time -= Clock.DeltaTime;
        var t = _totalTime <= 0 ? 1 : Math.Clamp(Interpolation, 0, 1);
        _current = _from + (_to - _from) * t;
        parameters.setter?.Invoke(_current);
        if (_time <= 0)
        {
            _isRunning = false;
            Complete();
        }
    }

    protected override void CloseInternal() => _isRunning = false;
}
