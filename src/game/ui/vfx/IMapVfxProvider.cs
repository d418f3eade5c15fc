namespace Quarrin.Views.Providers.Vfx;

/// <summary>The effect pools of the region map, told apart from the station's.</summary>
public interface IMapVfxProvider : IVfxProvider;
