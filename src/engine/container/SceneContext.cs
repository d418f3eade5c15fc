namespace Tolvek.Engine;

/// <summary>Fills its scene's container from the <see cref="InstallerComponent"/>s on its node, in their order, and ticks it.</summary>
[RunOrder(-10_000)]
public sealed class SceneContext : Component
{
    public Container Container { get; private set; } = null!;

    internal void Install(Container container)
    {
        Container = container;
        foreach (var installer in Node.GetAll<InstallerComponent>())
        {
            container.InjectOnce(installer);
            installer.InstallBindings();
        }
    }

    protected override void FixedUpdate() => Container.FixedTick();

    protected override void Update() => Container.Tick();

    protected override void LateUpdate() => Container.LateTick();
}

/// <summary>The context that lives as long as the engine; every scene's container falls back to it.</summary>
public static class ProjectContext
{
    public static bool IsRunning => Scenes.HasProject;
    public static Container Container => Scenes.Project.Container;

    /// <summary>Starts the project's scene from its roots, one of which carries the <see cref="SceneContext"/>.</summary>
    public static void Start(IEnumerable<Node> roots, Action<Container>? extraBindings = null) =>
        Scenes.StartProject(roots, extraBindings);
}
