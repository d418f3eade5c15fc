using Tolvek.Engine.World;

namespace Quarrin.CameraModule.Core;

/// <summary>
/// What a processor looked up on each camera, kept for cameras that still exist: a region's cameras go with its view, and a cache that
/// kept them would keep the whole unloaded view alive.
/// </summary>
public sealed class CameraCache<T>
{
    private readonly Dictionary<VirtualCamera, T> _found = [];

    public bool TryGet(VirtualCamera camera, out T value) => _found.TryGetValue(camera, out value!);

    public void Add(VirtualCamera camera, T value)
    {
        foreach (var destroyed in _found.Keys.Where(known => !known.IsAlive()).ToList())
            _found.Remove(destroyed);
        _found[camera] = value;
    }

    public int Count => _found.Count;
}
