namespace Tolvek.Engine;

/// <summary>
/// Loads scenes by name. One scene is loaded singly, under the project's container; additive scenes lie under that one.
/// Requests take effect at the start of a later frame.
/// </summary>
public static class Scenes
{
    private sealed record Definition(Func<IEnumerable<Node>> Build, bool OwnsWaits);

    private static readonly Dictionary<string, Definition> Definitions = [];
    private static readonly List<Scene> LoadedScenes = [];
    private static readonly List<SceneOperation> Pending = [];
    private static Scene? _project;
    private static Scene? _active;
    private static long? _firstOwnedWait;

    /// <summary>Raised with the previous and the new active scene.</summary>
    public static event Action<Scene?, Scene>? ActiveChanged;

    /// <summary>The scene of the project context and of the nodes that outlive scene loads.</summary>
    public static Scene Project => _project ?? throw new InvalidOperationException("The project context has not been started.");

    /// <summary>The scene that receives nodes spawned without a parent.</summary>
    public static Scene Active
    {
        get => _active ?? Project;
        set
        {
            var previous = _active;
            _active = value;
            if (previous != value)
                ActiveChanged?.Invoke(previous, value);
        }
    }

    /// <summary>The loaded scenes in load order, without the project's.</summary>
    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    public static IEnumerable<string> Names => Definitions.Keys;

    internal static bool HasProject => _project is not null;

    /// <param name="ownsWaits">When this scene ends, the frame waits begun since it started are dropped.</param>
    public static void Register(string name, Func<IEnumerable<Node>> build, bool ownsWaits = false)
    {
        Definitions[name] = new(build, ownsWaits);
        lock (BuiltAhead)
            BuiltAhead.Remove(name);
    }

    /// <summary>A scene's roots, fresh and inert: those built ahead, once, if <see cref="BuildAhead"/> was asked for them.</summary>
    public static List<Node> Build(string name)
    {
        var definition = Define(name);
        Task<List<Node>>? ahead;
        lock (BuiltAhead)
            if (BuiltAhead.Remove(name, out ahead) && ahead.Status is TaskStatus.Faulted or TaskStatus.Canceled)
                ahead = null;
        try
        {
            // The roots are inert, so another thread can make them; this one waits only for what is left.
            if (ahead is not null)
                return ahead.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // Built again here, where the failure is met as it always was.
        }
        return [.. definition.Build()];
    }

    /// <summary>
    /// Starts building a scene's roots on the thread pool, for its next load: a scene whose nodes take long to make is then
    /// ready sooner after the work that must come before its load. Nothing joins a scene until that load.
    /// </summary>
    public static void BuildAhead(string name)
    {
        var definition = Define(name);
        lock (BuiltAhead)
            if (!BuiltAhead.ContainsKey(name))
                BuiltAhead[name] = Task.Run(() => (List<Node>)[.. definition.Build()]);
    }

    /// <summary>
    /// Lets go of every scene built ahead that no load has taken, such as one built for a guess that proved wrong, so that its
    /// nodes do not stay in memory. One still being built is let go once it is done.
    /// </summary>
    public static void DropBuiltAhead()
    {
        lock (BuiltAhead)
            BuiltAhead.Clear();
    }

    private static readonly Dictionary<string, Task<List<Node>>> BuiltAhead = [];

    public static Scene? Get(string name) => LoadedScenes.Find(scene => scene.Name == name);

    /// <summary>Ends every loaded scene, then starts this one.</summary>
    public static SceneOperation Load(string name, bool activate = true) =>
        Request(
            activate,
            operation =>
            {
                var definition = Define(name);
                EndAll();
                _firstOwnedWait = definition.OwnsWaits ? Wait.Mark : null;
                Start(name, operation, Project.Container, makeActive: true);
            }
        );

    /// <param name="activate">False holds the load at 0.9 until <see cref="SceneOperation.AllowActivation"/> is set.</param>
    public static SceneOperation LoadAdditive(string name, bool activate = true) =>
        Request(
            activate,
            operation => Start(name, operation, (LoadedScenes.FirstOrDefault() ?? Project).Container, makeActive: false)
        );

    public static SceneOperation Unload(Scene scene) =>
        Request(
            true,
            _ =>
            {
                if (!LoadedScenes.Remove(scene))
                    return;
                scene.End();
                if (_active == scene)
                    Active = LoadedScenes.FirstOrDefault() ?? Project;
            }
        );

    /// <summary>Components of a class or interface in all scenes, the project's included.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. All().SelectMany(scene => scene.FindAll<T>(includeInactive))];

    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>The first node of that name in any scene, active or not.</summary>
    public static Node? FindNode(string name) =>
        All()
            .SelectMany(scene => scene.Roots)
            .Select(root => root.Name == name ? root : root.Find(name))
            .FirstOrDefault(node => node is not null);

    public static IEnumerable<Scene> All() => _project is null ? LoadedScenes : LoadedScenes.Append(_project);

    internal static void StartProject(IEnumerable<Node> roots, Action<Container>? extraBindings)
    {
        if (_project is not null)
            throw new InvalidOperationException("The project context is already running.");
        _project = new Scene("Project", null);
        _project.Start(roots, extraBindings);
    }

    internal static void ServeRequests()
    {
        // Requests made while one is served wait for the next frame.
        for (int i = 0, count = Pending.Count; i < count; i++)
        {
            var operation = Pending[i];
            if (!operation.AllowActivation)
            {
                operation.Hold();
                continue;
            }
            Pending.RemoveAt(i--);
            count--;
            operation.Run();
        }
    }

    internal static void Reset()
    {
        EndAll();
        _project?.End();
        (_project, _active, ActiveChanged) = (null, null, null);
        Pending.Clear();
        Definitions.Clear();
    }

    private static Definition Define(string name) =>
        Definitions.GetValueOrDefault(name) ?? throw new InvalidOperationException($"There is no scene named \"{name}\".");

    private static SceneOperation Request(bool activate, Action<SceneOperation> work)
    {
        var operation = new SceneOperation(work) { AllowActivation = activate };
        Pending.Add(operation);
        return operation;
    }

    private static void Start(string name, SceneOperation operation, Container parent, bool makeActive)
    {
        var roots = Build(name);
        var scene = operation.Scene = new Scene(name, parent);
        LoadedScenes.Add(scene);
        if (makeActive)
            Active = scene;
        scene.Start(roots, operation.ExtraBindings);
    }

    private static void EndAll()
    {
        // Dropped before and after: the scene's last callbacks must neither resume its flows nor leave new ones behind.
        DropOwnedWaits();
        for (var i = LoadedScenes.Count - 1; i >= 0; i--)
        {
            LoadedScenes[i].End();
            LoadedScenes.RemoveAt(i);
        }
        DropOwnedWaits();
        _firstOwnedWait = null;
    }

    private static void DropOwnedWaits()
    {
        if (_firstOwnedWait is { } mark)
            Wait.DropSince(mark);
    }
}
