namespace Tolvek.Engine;

/// <summary>A group of bindings, run with <see cref="Container.Install{T}"/>.</summary>
public abstract class Installer
{
    [Inject]
    protected Container Container { get; private set; } = null!;

    public abstract void InstallBindings();
}

/// <summary>A group of bindings that stands on the node of a <see cref="SceneContext"/>.</summary>
public abstract class InstallerComponent : Component
{
    [Inject]
    protected Container Container { get; private set; } = null!;

    public abstract void InstallBindings();
}
