namespace ZodiDovovodez.Core;

/// <summary>Loads from the engine's assets, at once.</summary>
public sealed class ResourcesAssetsFactory : BaseAssetsFactory
{
    public ResourcesAssetsFactory() => Log.Info("[Resources]: factory created");

    public override Task<T?> Load<T>(string path)
        where T : class => Task.FromResult(Assets.Load<T>(path));
}
