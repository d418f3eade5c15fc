namespace Tolvek.Engine;

/// <summary>Called once, in binding order, after the context's scene has woken.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>Called every frame, before components update.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Called every frame, before components' late update.</summary>
public interface ILateTickable
{
    void LateTick();
}

/// <summary>Called at every fixed step.</summary>
public interface IFixedTickable
{
    void FixedTick();
}
