using System.Runtime.CompilerServices;

namespace Tolvek.Engine;

/// <summary>A requested load or unload. A failure is logged, and thrown to whoever awaits it.</summary>
public sealed class SceneOperation
{
    private const float HeldProgress = 0.9f;

    private readonly TaskCompletionSource _completion = new();
    private readonly Action<SceneOperation> _work;

    internal SceneOperation(Action<SceneOperation> work) => _work = work;

    public bool AllowActivation { get; set; }

    /// <summary>Bindings made in the new scene's container before its installers run.</summary>
    public Action<Container>? ExtraBindings { get; set; }

    public float Progress { get; private set; }

    /// <summary>The load waits only for <see cref="AllowActivation"/>, or is over.</summary>
    public bool IsReady => Progress >= HeldProgress;

    public bool IsDone => Task.IsCompleted;
    public Scene? Scene { get; internal set; }
    public Task Task => _completion.Task;

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

    internal void Hold() => Progress = HeldProgress;

    internal void Run()
    {
        Progress = 1;
        try
        {
            _work(this);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            _completion.SetException(failure);
            return;
        }
        _completion.SetResult();
    }
}
