namespace Quarrin.Views.Providers.Vfx;

/// <summary>The station's effects, for the buildings that it raises.</summary>
public sealed class StationVfxProvider : VfxProvider, IStationVfxProvider;
