namespace Quarrin.Views.Providers.Vfx;

/// <summary>The region map's effects, for the roads and sites that it builds.</summary>
public sealed class MapVfxProvider : VfxProvider, IMapVfxProvider;
