using System.Diagnostics;
using System.Runtime;
using Quarrin.Adapters.Tutorial;
using Quarrin.Content;
using Quarrin.Desktop;
using Quarrin.Desktop.Hosting;
using Quarrin.Desktop.Window;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Server;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Intro;
using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Drive;

/// <summary>
/// Plays the real game on a simulated clock. The game starts with the first step, so options and files can be prepared before it.
/// This file holds starting, stopping and time.
/// </summary>
public sealed partial class Driver(GameOptions options, DateTimeOffset? startTime = null) : IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(0.02);
    public static readonly DateTimeOffset DefaultStartTime = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);

    private readonly Pacer _pacer = new();
    private IDisposable? _folder;
    private GameSession? _session;
    private GameWindow? _window;
    private int _starts;
    private TutorialManager? _passedTutorial;
    private Task _passing = Task.CompletedTask;
    private TutorialManager? _passedClanLesson;
    private IntroService? _intro;
    private bool _accepting;
    private long _frames;
    private const string IntroTapArea = "IntroTapArea";

    /// <summary>Used at the next start.</summary>
    public GameOptions Options { get; set; } = options;
    public Action<Uri?> Game { get; set; } = GameSetup.Start;
    public bool InWindow { get; set; }

    /// <summary>In a window, draws every frame as the game does, rather than ten pictures a second of the simulated clock's many frames.</summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>Told of each frame's own work, the driver's looking left out: the game's step, and its drawing when it was drawn.</summary>
    public event Action<FrameWork>? FrameDone;

    /// <summary>Off, the story's lessons are declared done as soon as they start, so that a script plays freely with every control there.</summary>
    public bool PlaysTutorial { get; set; }

    /// <summary>Off, the clan lesson that waits for the clans' level is declared done too, and the clan button is there from the start.</summary>
    public bool PlaysClanLesson { get; set; }

    /// <summary>
    /// Off, the built-in backend is given a schedule without passes, so that no season pass or event comes between a script and
    /// what it plays. A schedule already in the data folder is left alone.
    /// </summary>
    public bool PlaysPasses { get; set; }
    public int Seed { get; set; } = 1;

    /// <summary>Accepts the privacy window as soon as a first start asks for consent, as a player who knows it would.</summary>
    public bool AcceptsConsent { get; set; } = true;

    /// <summary>Clicks through the intro comic of a first start, as a player who has seen it before would.</summary>
    public bool SkipsIntro { get; set; } = true;

    public SimulatedClock Time { get; } = new(startTime ?? DefaultStartTime);
    public ErrorWatch Logged { get; } = new();

    /// <summary>The links that the game asked to open. None is really opened.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    public LocalBackend? Backend => Session.Backend;

    private GameSession Session => _session ?? StartSession();

    public void Start() => _ = Session;

    /// <summary>Closes the game as closing the window does.</summary>
    public void Quit()
    {
        _sight = null;
        _intro = null;
        var session = _session;
        _session = null;
        session?.Dispose();
        _folder?.Dispose();
    }

    /// <summary>Ends the game as a crash would: the data folder stays as it is now, and what closing would save is lost.</summary>
    public void Kill()
    {
        _pacer.WaitForBackgroundWork(TimeSpan.FromSeconds(5));
        var files = Directory
            .GetFiles(Options.DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != DataFolderLock.FileName)
            .ToDictionary(path => path, File.ReadAllBytes);
        Quit();
        foreach (var path in Directory.GetFiles(Options.DataFolder, "*", SearchOption.AllDirectories).Except(files.Keys))
            File.Delete(path);
        foreach (var (path, content) in files)
            File.WriteAllBytes(path, content);
    }

    /// <summary>Closes the game, lets time pass, and starts it again on the same data folder.</summary>
    public void Restart(TimeSpan away = default)
    {
        Quit();
        Time.Advance(away);
        Start();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var session = Session;
            _sight = null;
            _pacer.WaitForBackgroundWork(FrameTime);
            Time.Advance(FrameTime);
            // Also before the frame: a level that a script has just set must not reach the clan lesson first.
            if (!PlaysClanLesson)
                PassClanLesson();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var processor = ThreadProcessorTime.Now();
            var compiling = JitInfo.GetCompilationTime(currentThread: true);
            var start = Stopwatch.GetTimestamp();
            session.Step();
            var work = Stopwatch.GetElapsedTime(start);
            var stepped = work;
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            AcceptConsentIfAsked();
            SkipIntroIfShown();
            if (!PlaysTutorial)
                PassTutorial();
            if (!PlaysClanLesson)
                PassClanLesson();
            if (_window is not null && (DrawsEveryFrame || _pacer.IsPictureDue()))
            {
                var drawing = GC.GetAllocatedBytesForCurrentThread();
                start = Stopwatch.GetTimestamp();
                Draw(_window);
                work += Stopwatch.GetElapsedTime(start);
                allocated += GC.GetAllocatedBytesForCurrentThread() - drawing;
            }
            FrameDone?.Invoke(
                new(
                    work,
                    allocated,
                    stepped,
                    ThreadProcessorTime.Now() - processor,
                    JitInfo.GetCompilationTime(currentThread: true) - compiling
                )
            );
            if (!Application.IsQuitRequested)
                continue;
            Quit();
            return;
        }
    }

    /// <summary>
    /// The clan lesson, which would stop any story or script that passes the clans' level, counts as done once that level is
    /// reached: the phase then ends by itself without its page, as it would for a player who had seen it.
    /// </summary>
    private void PassClanLesson()
    {
        if (
            Scenes.Loaded.FirstOrDefault(scene => scene.Container.TryResolve<TutorialManager>() is not null)?.Container
                is not { } container
            || container.TryResolve<TutorialManager>() is not { IsStarted: true } manager
            || manager == _passedClanLesson
            || container.TryResolve<IGlimraQuarrin>() is not { } glimra
            || !glimra.Corporations.FeatureEnabled
            || glimra.Player.Level < glimra.Corporations.MinPlayerLevel
        )
            return;
        _passedClanLesson = manager;
        if (container.Resolve<ITutorialAdapter>() is { } progress && !progress[CorporationsPhase.PhaseName])
            progress.SetTutorialMilestone(CorporationsPhase.PhaseName, true).Forget();
    }

    private void PassTutorial()
    {
        if (
            Scenes.Loaded.FirstOrDefault(scene => scene.Container.TryResolve<TutorialManager>() is not null)?.Container
                is not { } container
            || container.TryResolve<TutorialManager>() is not { IsStarted: true } manager
            || manager == _passedTutorial
        )
            return;
        _passedTutorial = manager;
        _passing = Pass(manager, container.Resolve<TutorialCheatsBuilder>(), container.Resolve<ITutorialAdapter>());
        _passing.Forget();
    }

    /// <summary>
    /// The story's phases only: the trigger phases still wait for their own moments, as they would after the lessons. A stage whose
    /// lessons are all done is left alone, as the game itself would: finishing it again would close what opened at the start.
    /// </summary>
    private static async Task Pass(TutorialManager manager, TutorialCheatsBuilder stages, ITutorialAdapter progress)
    {
        foreach (var stage in (TutorialStage[])[TutorialStage.Baltimore, TutorialStage.NewYork])
            if (stages.Get(stage).Any(phase => !progress[phase.Name]))
                await manager.CompletePhases(stage);
    }

    /// <summary>
    /// Plays until the lessons that this start declares done have finished ending: as they end they bring the view back to the map
    /// and the camera to its place, which would take over a window or a drag begun meanwhile.
    /// </summary>
    public void WaitForThePassedLessons()
    {
        Start();
        for (var frames = 0; !(_passing.IsCompleted && _passedTutorial is not null) && !PlaysTutorial; frames++)
        {
            if (frames > 60 * 60)
                throw new DriveException("The lessons declared done never finished ending.");
            Step(1);
        }
        Settle();
    }

    /// <summary>Plays that long, frame by frame.</summary>
    public void Wait(TimeSpan time) => Step((int)Math.Ceiling(time / FrameTime));

    /// <summary>Jumps the clock, as if the machine had slept, and plays a moment.</summary>
    public void Skip(TimeSpan time)
    {
        Start();
        Time.Advance(time);
        Settle();
    }

    public void Blur() => SetFocus(false);

    public void Focus() => SetFocus(true);

    public void Resize(int width, int height)
    {
        Start();
        Screen.Resize(width, height);
        Settle();
    }

    /// <summary>A service of the running game, from the newest scene that has it.</summary>
    public T Resolve<T>()
        where T : class
    {
        Start();
        // What the script does with the service may change the screen before the next frame.
        _sight = null;
        return (Scenes.Loaded.LastOrDefault(scene => scene.Container.HasBinding<T>()) ?? Scenes.Project).Container.Resolve<T>();
    }

    /// <summary>Plays until one of the game's own tasks has ended, and throws its failure.</summary>
    public void Run(Task task)
    {
        WaitUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Run<T>(Task<T> task)
    {
        Run((Task)task);
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Quit();
        _window?.Dispose();
        _pacer.Dispose();
        Logged.Dispose();
    }

    private void AcceptConsentIfAsked()
    {
        if (!AcceptsConsent || _accepting || Qorm.GDPRWindowController.Current is not { AsksForConsent: true })
            return;
        _accepting = true;
        try
        {
            Click("Accept");
        }
        finally
        {
            _accepting = false;
        }
    }

    /// <summary>Once the comic shows, reads it to its end before the script goes on, a page a second.</summary>
    private void SkipIntroIfShown()
    {
        // Looking is not free, so the comic is looked for on every tenth frame only, and only while the game plays it.
        if (!SkipsIntro || _accepting || ++_frames % 10 != 0 || Intro() is not { IsRunning: true } || !Sees(IntroTapArea))
            return;
        _accepting = true;
        try
        {
            // A click during a page's fade starts its turn again, so a reader waits for each page.
            for (var frames = 0; Sees(IntroTapArea); frames++)
            {
                if (frames * FrameTime > Patience * 4)
                    throw Failure("The intro comic never ended.");
                if (frames % 50 == 49 && CanClick(IntroTapArea))
                    Click(IntroTapArea);
                else
                    Step();
            }
        }
        finally
        {
            _accepting = false;
        }
    }

    /// <summary>The service that plays the comic; it lives as long as the game.</summary>
    private IntroService? Intro() =>
        _intro ??= Scenes
            .All()
            .Select(scene => scene.Container.TryResolve<IntroService>())
            .FirstOrDefault(found => found is not null);

    private static void Draw(GameWindow window)
    {
        window.IgnoreEvents();
        window.Draw();
    }

    /// <summary>Long enough for a window to open.</summary>
    private void Settle() => Step(20);

    private void SetFocus(bool focused)
    {
        Start();
        Application.SetFocus(focused);
        Settle();
    }

    private void WithoutPasses()
    {
        var server = Directory.CreateDirectory(Path.Combine(Options.DataFolder, "server")).FullName;
        var schedule = Path.Combine(server, "PassSchedule.json");
        if (!File.Exists(schedule))
            File.WriteAllText(schedule, """{"Periods": []}""");
    }

    private GameSession StartSession()
    {
        if (InWindow)
            GameWindow.RequireDisplay();
        _folder = DataFolderLock.Take(Options.DataFolder);
        if (!PlaysPasses)
            WithoutPasses();
        _window ??= InWindow ? new() : null;
        // The same seed again would repeat the ids that the last run drew.
        _session = new(Options, Time, Seed + 1000 * _starts++);
        Application.UrlOpened += OpenedLinks.Add;
        _session.Start(Game);
        return _session;
    }
}

/// <summary>
/// What one frame cost: its time, the bytes that it allocated on the game's thread, the part of its time that the game's step
/// took (the rest is its drawing), the processor time of the game's thread, which other processes on the machine inflate less,
/// and the part of that which the runtime spent compiling code for the game's thread.
/// </summary>
public readonly record struct FrameWork(
    TimeSpan Time,
    long Allocated,
    TimeSpan Step = default,
    TimeSpan Processor = default,
    TimeSpan Compiling = default
);
