namespace Quarrin.Startup.Memory;

public interface IGarbageCollectionService
{
    void RunGarbageCollection();
}

/// <summary>Frees memory on request, and when the system says that it runs short.</summary>
public sealed class GarbageCollectionService : IGarbageCollectionService, IDisposable
{
    public GarbageCollectionService() => Device.LowMemory += OnLowMemory;

    public void RunGarbageCollection()
    {
        var before = GC.GetTotalMemory(forceFullCollection: false);
        // Everything that a left region held goes at once: the holes that its large arrays leave are closed, and the memory that
        // is no longer needed goes back to the system rather than waiting in the heap for the next region.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var after = GC.GetTotalMemory(forceFullCollection: false);
        Log.Info($"[GC] Garbage collection finished: {before} -> {after} ({after - before})");
    }

    public void Dispose() => Device.LowMemory -= OnLowMemory;

    private void OnLowMemory()
    {
        Log.Info("[GC] Received low memory signal. Running garbage collection...");
        RunGarbageCollection();
    }
}

public sealed class GarbageCollectionServiceInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.BindAll<GarbageCollectionService>();
}
