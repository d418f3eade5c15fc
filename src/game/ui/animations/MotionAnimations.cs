namespace Quarrin.UiLibrary.Animations.Impl;

/// <summary>Plays one state of the object's state machine and reports its progress.</summary>
public sealed class MotionAnimation : BaseAnimationEntry<MotionParameters>, IDisposable
{
    private CancellationTokenSource? _ctx;

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _ctx?.Cancel();
        _ctx?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    public float Progress { get; private set; }

    protected override void RunInternal() => Play().Forget();

    protected override void CloseInternal() => _ctx?.Cancel();

    private async Task Play()
    {
        if (_ctx is null || _ctx.IsCancellationRequested)
            _ctx = new();
        await new MotionAnimationTask(parameters, progress => Progress = progress, _ctx).Play();
        Complete();
    }
}

/// <summary>Plays states one after another.</summary>
public sealed class MotionSequenceAnimation : BaseAnimationEntry<List<MotionParameters>>, IDisposable
{
    private CancellationTokenSource? _ctx;

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _ctx?.Cancel();
        _ctx?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    protected override void RunInternal() => Play().Forget();

    protected override void CloseInternal() => _ctx?.Cancel();

    private async Task Play()
    {
        if (_ctx is null || _ctx.IsCancellationRequested)
            _ctx = new();
        var ctx = _ctx;
        foreach (var step in parameters)
        {
            if (ctx.IsCancellationRequested)
                return;
            await new MotionAnimationTask(step, null, ctx).Play();
        }
        if (!ctx.IsCancellationRequested)
            Complete();
    }
}

/// <summary>Waits for a state that something else plays.</summary>
public sealed class WaitMotionAnimation : BaseAnimationEntry<MotionParameters>, IDisposable
{
    private CancellationTokenSource? _cancellationToken;

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _cancellationToken?.Cancel();
        _cancellationToken?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    protected override void RunInternal() => Play().Forget();

    protected override void CloseInternal()
    {
        _cancellationToken?.Cancel();
        _cancellationToken = null;
    }

    private async Task Play()
    {
        _cancellationToken = new();
        await new WaitMotionAnimationTask(parameters, _cancellationToken).Wait();
        Complete();
    }
}

/// <summary>Sets a flag of the state machine, sets it back after a while, and ends when the exit state has played.</summary>
public sealed class SetBoolMotionAnimation : BaseAnimationEntry<SetBoolMotionParameter>
{
    private bool _parameterSwitched;
    private float _time;
    private bool _isRunning;
    private bool _animationFinished;
    private bool _wasCorrectAnimation;

    protected override void RunInternal()
    {
        _isRunning = true;
        (_animationFinished, _parameterSwitched, _wasCorrectAnimation) = (false, false, false);
        parameters.animator!.SetBool(parameters.parameterName, parameters.parameter);
        if (_time < 0 || parameters.resetTimer)
            _time = 0;
        _time += parameters.timeToSwitch;
    }

    protected override void Update()
    {
        if (!_isRunning)
            return;
        if (_time > 0)
            _time -= Clock.DeltaTime;
        if (!_animationFinished)
            _animationFinished = CheckAnimation();
        if (_time <= 0 && !_parameterSwitched)
        {
            _parameterSwitched = true;
            parameters.animator!.SetBool(parameters.parameterName, !parameters.parameter);
        }
        if (_parameterSwitched && _animationFinished)
        {
            _isRunning = false;
            Complete();
        }
    }

    protected override void CloseInternal() => _isRunning = false;

    private bool CheckAnimation()
    {
        var state = parameters.animator!.GetState(parameters.animationLayerIndex);
        if (!_wasCorrectAnimation)
        {
            if (!state.IsName(parameters.exitStateName))
                return false;
            _wasCorrectAnimation = true;
        }
        return state.NormalizedTime >= parameters.percent;
    }
}

/// <summary>Moves a walker between two markers as the object's own animation drives the interpolation value.</summary>
public sealed class TranslateMotionAnimation : BaseAnimationEntryWithArgs<TranslateMotionParameters, TranslateArgs>
{
    [Wired]
    internal float interpolationValue;

    private bool _isRunning;

    public float Progress
    {
        get => interpolationValue;
        set => interpolationValue = value;
    }

    public override void SetArgs(TranslateArgs args)
    {
        parameters.from!.Position = args.from;
        parameters.to!.Position = args.to;
    }

    protected override void RunInternal() => _isRunning = true;

    protected override void Update()
    {
        if (!_isRunning)
            return;
        var t = Math.Clamp(interpolationValue, 0, 1);
        var (from, to) = (parameters.from!.Position, parameters.to!.Position);
        parameters.walker!.Position = from + (to - from) * t;
        if (t >= 1)
        {
            _isRunning = false;
            Complete();
        }
    }
}
