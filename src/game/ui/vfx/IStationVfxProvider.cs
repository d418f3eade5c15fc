namespace Quarrin.Views.Providers.Vfx;

/// <summary>The effect pools of the station, told apart from the map's.</summary>
public interface IStationVfxProvider : IVfxProvider;
