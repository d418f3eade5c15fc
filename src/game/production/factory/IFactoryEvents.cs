namespace Quarrin.Model.Providers;

/// <summary>What happens in the factories, whichever of them it concerns.</summary>
public interface IFactoryEvents
{
    event Action? OnChanged;

    /// <summary>The current process waits for room in the output.</summary>
    event Action? OnErrorProcess;

    /// <summary>The current process runs after a change.</summary>
    event Action? OnStartProcess;

    /// <summary>A process started in a factory that had none running.</summary>
    event Action? OnNewProcess;
    event Action? OnAddResource;

    /// <summary>Carries the factory's id.</summary>
    event Action<string>? OnFinishProcess;

    /// <summary>Carries the output slot and the resource's id.</summary>
    event Action<int, string>? OnCollectResource;

    /// <summary>Carries the place in the queue (-1 for the current process) and the resource's id.</summary>
    event Action<int, string>? OnRemoveResource;
}
