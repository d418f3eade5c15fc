/*
 * Carries a scene's root nodes and container through one life, from Start to End. Start gathers
 * the roots, binds and installs the container, injects the nodes, and only then wakes them and
 * initialises the container. End clears IsAwake, refreshes and destroys the roots, and disposes
 * the container last.
 */
namespace Tolvek.Engine;

/// <summary>A set of root nodes with one container, loaded and ended together.</summary>
public sealed class Scene
{
    internal Scene(string name, Container? parent)
    {
        Name = name;
        Container = new Container(parent) { Scene = this };
    }

    public string Name { get; }
    public Container Container { get; }
    public IReadOnlyList<Node> Roots => RootList;
    public bool IsLoaded { get; private set; } = true;

    internal List<Node> RootList { get; } = [];
    internal bool IsInstalled { get; private set; }
    internal bool IsAwake { get; private set; }

    /// <summary>Makes a node a root of this scene.</summary>
    public Node Add(Node node)
    {
        node.Move(null, this);
        node.Settle();
        return node;
    }

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in RootList)
            if (includeInactive || root.ActiveSelf)
                root.Collect(found, includeInactive);
        return found;
    }

    /// <summary>Installs, injects, wakes and initialises, in that order.</summary>
    internal void Start(IEnumerable<Node> roots, Action<Container>? extraBindings)
    {
        foreach (var root in roots)
            root.Move(null, this);
        // An inactive context counts too; with none, a new root named Context is added, so Install
        // can still run.
        var context =
            FindAll<SceneContext>(includeInactive: true).FirstOrDefault() ?? Add(new Node("Context")).Add<SceneContext>();
        Container.ContextNode = context.Node;
        extraBindings?.Invoke(Container);
        context.Install(Container);
        Container.ReadPlansAhead(FindAll<Component>(includeInactive: true));

        IsInstalled = true;
        Container.CreateEagerInstances();
        // Indexing also reaches roots added during injection, where a foreach would throw.
        for (var i = 0; i < RootList.Count; i++)
            RootList[i].InjectTree(Container);

        IsAwake = true;
        using (var change = ActivityChange.Begin())
            foreach (var root in RootList)
                root.CollectActivity(change.Components);
        Container.Initialize();
    }

    internal void End()
    {
        IsAwake = false;
        // IsAwake is already false when activity is refreshed, and the copy keeps this loop valid
        // if RootList changes.
        foreach (var root in RootList.ToArray())
            root.RefreshActivity();
        // Relies on DestroyNow taking the root out of RootList; roots added meanwhile are
        // destroyed too.
        while (RootList.Count > 0)
            RootList[0].DestroyNow();
        Container.Dispose();
        IsLoaded = false;
    }
}
