namespace Tolvek.Engine;

/// <summary>The places in a frame where an engine system can run, in order.</summary>
public enum FramePhase
{
    Input,
    BeforeUpdate,

    /// <summary>After the fixed steps, the frame waits and the components' update.</summary>
    AfterUpdate,

    /// <summary>After the components' late update.</summary>
    AfterLateUpdate,
    Layout,

    /// <summary>After the end-of-frame waits and deferred destruction.</summary>
    EndOfFrame,
}

/// <summary>Runs one frame: posted work, scene loads, input, updates, animation, layout, destruction.</summary>
public static class FrameLoop
{
    private static readonly Action[][] Systems = Array.ConvertAll(Enum.GetValues<FramePhase>(), _ => Array.Empty<Action>());
    private static readonly UpdateList Starts = new(Callback.Start);
    private static readonly UpdateList FixedUpdates = new(Callback.FixedUpdate);
    private static readonly UpdateList Updates = new(Callback.Update);
    private static readonly UpdateList LateUpdates = new(Callback.LateUpdate);
    private static readonly Queue<object> Doomed = [];
    private static float _fixedTimeOwed;

    // The thread that runs the frames, once one has run: destruction waits in a queue that only it reads.
    private static int _frameThread;

    /// <summary>How long the last frame's own work took on the processor's clock, whatever clock the game runs on.</summary>
    public static TimeSpan LastStepWork { get; internal set; }

    /// <summary>Adds a system for the life of the process. One with static state resets it on <see cref="EngineHost.Stopped"/>.</summary>
    public static void Add(FramePhase phase, Action system) => Systems[(int)phase] = [.. Systems[(int)phase], system];

    public static void Remove(FramePhase phase, Action system) =>
        Systems[(int)phase] = Array.FindAll(Systems[(int)phase], known => known != system);

    internal static void Step(MainThread mainThread)
    {
        _frameThread = Environment.CurrentManagedThreadId;
        Clock.BeginFrame();
        mainThread.RunPosted();
        Scenes.ServeRequests();
        Run(FramePhase.Input);
        Starts.Run();
        Wait.Resume(WaitPoint.BeforeUpdate);
        Run(FramePhase.BeforeUpdate);
        for (_fixedTimeOwed += Clock.DeltaTime; _fixedTimeOwed >= Clock.FixedDeltaTime; _fixedTimeOwed -= Clock.FixedDeltaTime)
            FixedUpdates.Run();
        Wait.Resume(WaitPoint.Update);
        Starts.Run();
        Updates.Run();
        Run(FramePhase.AfterUpdate);
        Starts.Run();
        LateUpdates.Run();
        Run(FramePhase.AfterLateUpdate);
        Run(FramePhase.Layout);
        Wait.Resume(WaitPoint.EndOfFrame);
        DestroyDoomed();
        Run(FramePhase.EndOfFrame);
    }

    internal static void Enlist(Component component, bool needsStart)
    {
        if (needsStart)
            Starts.Add(component);
        FixedUpdates.Add(component);
        Updates.Add(component);
        LateUpdates.Add(component);
    }

    /// <summary>
    /// Queues a node or component for the end of the frame. A tree that no scene holds yet may be being built on another thread,
    /// ahead of its scene: there the frame would take it apart while that thread goes on building it, so such a builder is refused
    /// and destroys at once instead.
    /// </summary>
    internal static void DestroyLater(object nodeOrComponent)
    {
        if (
            _frameThread != 0
            && Environment.CurrentManagedThreadId != _frameThread
            && (nodeOrComponent as Node ?? ((Component)nodeOrComponent).Node)?.Scene is null
        )
            throw new InvalidOperationException(
                $"{nodeOrComponent} is being built on another thread than the frames': destroy it at once, not at the frame's end."
            );
        Doomed.Enqueue(nodeOrComponent);
    }

    internal static void Reset()
    {
        foreach (var list in (UpdateList[])[Starts, FixedUpdates, Updates, LateUpdates])
            list.Clear();
        Doomed.Clear();
        _fixedTimeOwed = 0;
        _frameThread = 0;
    }

    private static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var doomed))
        {
            if (doomed is Component component)
            {
                component.End();
                component.Node?.Detach(component);
            }
            else
                ((Node)doomed).DestroyNow();
        }
    }

    private static void Run(FramePhase phase)
    {
        foreach (var system in Systems[(int)phase])
            Log.Guard(system);
    }
}
