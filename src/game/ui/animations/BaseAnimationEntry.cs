/*
 * Gives animation components a common cycle of run, completion and skip around one
 * TaskCompletionSource. Run creates or reuses it and calls the subclass's RunInternal; the
 * subclass calls Complete at its end, while Skip or disabling answers false.
 */
namespace Quarrin.UiLibrary.Animations.Impl;

/// <summary>Shares one pending run between callers; the first of completion and skip decides its answer.</summary>
public abstract class BaseAnimationEntry<TParameters> : Component, IAnimationEntry
    where TParameters : new()
{
    [Wired]
    internal TParameters parameters = new();

    private TaskCompletionSource<bool>? _tcs;

    public TParameters Parameters => parameters;

    public virtual Task<bool> Run()
    {
        if (!Node.ActiveInHierarchy)
            return Task.FromResult(false);
        if (_tcs is null || _tcs.Task.IsCompleted)
            _tcs = new();
        // Kept in a local because RunInternal may complete at once, and a continuation that calls
        // Run again would replace the field.
        var task = _tcs.Task;
        RunInternal();
        return task;
    }

    public virtual void Skip()
    {
        // Settled before closing, so a Complete set off by CloseInternal can't turn the answer
        // into true.
        _tcs?.TrySetResult(false);
        CloseInternal();
    }

    protected abstract void RunInternal();

    protected virtual void CloseInternal() { }

    protected void Complete() => _tcs?.TrySetResult(true);

    protected override void OnDisable() => Skip();
}

public abstract class BaseAnimationEntryWithArgs<TParameters, TArgs> : BaseAnimationEntry<TParameters>, IEntryWithArgs<TArgs>
    where TParameters : new()
{
    public abstract void SetArgs(TArgs args);
}
