using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>A counter whose shown value can be held back, and then run up to its real one.</summary>
public interface IAnimatedReactiveProperty<T> : IReactiveProperty<T>
{
    T TargetValue { get; }

    /// <summary>While any lock is held, new values move only the target. Releasing the last shows it.</summary>
    IDisposable LockUpdate();

    /// <summary>Ends on the target however it ends, and takes a cancellation quietly.</summary>
    Task PlayAnimation(TimeSpan duration, CancellationToken cancellationToken);
}

public abstract class AnimatedReactiveProperty<T> : IAnimatedReactiveProperty<T>
{
    private T _value = default!;
    private int _globalLock;

    public event Action? OnChange;

    public T TargetValue { get; private set; } = default!;

    public T Value
    {
        get => _value;
        set
        {
            TargetValue = value;
            if (_globalLock == 0 && !EqualityComparer<T>.Default.Equals(value, _value))
                ChangeValue(value);
        }
    }

    public IDisposable LockUpdate()
    {
        _globalLock++;
        return new Tolvek.Core.Api.Utils.ActionDisposable(() =>
        {
            if (--_globalLock == 0)
                ChangeValue(TargetValue);
        });
    }

    public async Task PlayAnimation(TimeSpan duration, CancellationToken cancellationToken)
    {
        try
        {
            await PlayAnimationImpl(duration, cancellationToken);
        }
        catch (OperationCanceledException) { }
        finally
        {
            ChangeValue(TargetValue);
        }
    }

    public override string ToString() => _value?.ToString() ?? "";

    protected abstract Task PlayAnimationImpl(TimeSpan duration, CancellationToken cancellationToken);

    protected void ChangeValue(T value)
    {
        _value = value;
        OnChange?.Invoke();
    }
}

/// <summary>Counts evenly from the shown number to the target.</summary>
public sealed class AnimatedIntProperty : AnimatedReactiveProperty<int>
{
    protected override async Task PlayAnimationImpl(TimeSpan duration, CancellationToken cancellationToken)
    {
        var start = Value;
        var seconds = (float)duration.TotalSeconds;
        for (var elapsed = 0f; seconds > elapsed; )
        {
            await Wait.NextFrame(cancellationToken);
            elapsed += Clock.DeltaTime;
            var t = Math.Clamp(elapsed / seconds, 0f, 1f);
            ChangeValue((int)MathF.Floor((TargetValue - start) * t + start));
        }
    }
}
