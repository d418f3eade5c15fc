namespace Quarrin.Tests;

/// <summary>An engine on a simulated clock in a temporary data folder. Disposing it fails the test if errors were logged and left in <see cref="Errors"/>.</summary>
/// <remarks>
/// The test runner replaces the synchronisation context after a test class is constructed. With an engine kept in a field, step once
/// before starting work that outlasts the test, or the runner waits for that work for ever.
/// </remarks>
public sealed class TestEngine : IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(0.02);

    private readonly EngineHost _host;
    private readonly bool _ownsFolder;

    /// <param name="startProject">False leaves <see cref="ProjectContext.Start"/> to the test.</param>
    public TestEngine(Action<Container>? projectBindings = null, string? dataFolder = null, bool startProject = true)
    {
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("quarrin-test-").FullName;
        Log.Written += Record;
        _host = new EngineHost(DataFolder, Time, seed: 1);
        try
        {
            if (startProject)
                ProjectContext.Start([], projectBindings);
        }
        catch
        {
            Stop();
            throw;
        }
    }

    public SimulatedClock Time { get; } = new(new DateTimeOffset(2030, 3, 4, 12, 0, 0, TimeSpan.Zero));
    public string DataFolder { get; }
    public Container Container => ProjectContext.Container;
    public List<LogEntry> Logged { get; } = [];

    /// <summary>The messages of logged errors and exceptions. Clear those that the test expects, or use <see cref="TakeErrors"/>.</summary>
    public List<string> Errors { get; } = [];

    public string[] TakeErrors()
    {
        string[] errors = [.. Errors];
        Errors.Clear();
        return errors;
    }

    public Node Spawn(Node node) => node.Spawn();

    public T Spawn<T>(T component)
        where T : Component
    {
        new Node(typeof(T).Name).With(component).Spawn();
        return component;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(FrameTime);
            _host.Step();
        }
    }

    /// <summary>Plays that much time, frame by frame.</summary>
    public void Play(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime.TotalSeconds));

    /// <summary>Jumps the clock, then runs one frame.</summary>
    public void Skip(TimeSpan time)
    {
        Time.Advance(time);
        Step();
    }

    /// <summary>Steps until the condition holds. After the first frames it slows down, to let other threads finish.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == maxFrames)
                throw new TimeoutException($"Still waiting after {maxFrames} frames. Errors: {string.Join("\n", Errors)}");
            if (frame > 100)
                Thread.Sleep(1);
            Step();
        }
    }

    /// <summary>Steps until the task has ended, and throws its failure.</summary>
    public void Run(Task task)
    {
        StepUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Run<T>(Task<T> task)
    {
        Run((Task)task);
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Stop();
        if (Errors.Count == 0)
            return;
        var details = Logged
            .Where(entry => Errors.Contains(entry.Message))
            .Select(entry => entry.Type == LogType.Exception && entry.StackTrace != "" ? entry.StackTrace : entry.Message);
        throw new InvalidOperationException($"Unexpected errors were logged:\n{string.Join("\n", details.Distinct().Take(5))}");
    }

    private void Stop()
    {
        _host.Dispose();
        Log.Written -= Record;
        if (_ownsFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    private void Record(LogEntry entry)
    {
        lock (Logged)
        {
            Logged.Add(entry);
            if (entry.Type is LogType.Error or LogType.Exception)
                Errors.Add(entry.Message);
        }
    }
}
