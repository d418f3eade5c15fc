using System.Globalization;

namespace Tolvek.Engine;

/// <summary>Starts the engine on the calling thread and steps its frames. A process runs one at a time.</summary>
public sealed class EngineHost : IDisposable
{
    private static EngineHost? _running;

    private readonly MainThread _mainThread = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    static EngineHost() => Ui.UiSystem.Install();

    /// <param name="time">The system's clock unless a test or a script brings its own.</param>
    public EngineHost(string dataFolder, TimeProvider? time = null, int? seed = null)
    {
        if (_running is not null)
            throw new InvalidOperationException("The engine is already running.");
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Clock.Reset(time ?? TimeProvider.System);
        Chance.Seed(seed);
        Application.Reset(dataFolder);
        Preferences.Open(dataFolder);
        ProtectedStorage.Open(dataFolder);
        SynchronizationContext.SetSynchronizationContext(_mainThread);
        _running = this;
    }

    /// <summary>Raised after the last scene has ended, for systems that keep static state. Subscriptions last for the process.</summary>
    public static event Action? Stopped;

    /// <summary>Another thread has finished work that the next frame will continue.</summary>
    public bool HasPostedWork => _mainThread.HasPosted;

    public void Step()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        SynchronizationContext.SetSynchronizationContext(_mainThread);
        FrameLoop.Step(_mainThread);
        Preferences.FlushIfDue();
        FrameLoop.LastStepWork = System.Diagnostics.Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Ends every scene and then the project context. Frames can still be stepped, to let their last work finish.</summary>
    public void EndScenes() => Scenes.Reset();

    public void Dispose()
    {
        if (_running != this)
            return;
        EndScenes();
        Preferences.Flush();
        Wait.DropSince(0);
        FrameLoop.Reset();
        Assets.Reset();
        Stopped?.Invoke();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _running = null;
    }
}
