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
        GC.Collect();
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
