using System.Diagnostics.CodeAnalysis;
using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

public interface IContainers
{
    ContainerWorker? GetWrapper(BaseAudioContainer container);

    /// <summary>In registration order; asked for null, the wrappers that have no parent.</summary>
    List<ContainerWorker> GetChildren(ContainerWrapper? wrapper);
}

/// <summary>The registry of the loaded banks' containers.</summary>
public sealed class Containers(AudioStepPool audioStepPool) : IContainers
{
    private readonly OrderedDictionary<BaseAudioContainer, ContainerWorker> _wrappers = [];

    /// <summary>Registers the container, and before it its parents.</summary>
    [return: NotNullIfNotNull(nameof(container))]
    public ContainerWorker? CacheWrapper(BaseAudioContainer? container)
    {
        if (container is null)
            return null;
        if (!_wrappers.TryGetValue(container, out var wrapper))
            _wrappers.Add(container, wrapper = new(container, CacheWrapper(container.Parent), audioStepPool));
        return wrapper;
    }

    /// <summary>Removes the container with all its descendants.</summary>
    public void Remove(BaseAudioContainer container)
    {
        if (GetWrapper(container) is not { } wrapper)
            return;

        foreach (var child in GetChildren(wrapper))
            Remove(child.Container);
        _wrappers.Remove(container);
    }

    public ContainerWorker? GetWrapper(BaseAudioContainer container) => _wrappers.GetValueOrDefault(container);

    public List<ContainerWorker> GetChildren(ContainerWrapper? wrapper) =>
        [.. _wrappers.Values.Where(child => child.Parent == wrapper)];
}
