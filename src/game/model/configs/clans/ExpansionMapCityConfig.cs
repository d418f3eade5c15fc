using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A town on the map of the clan event.</summary>
public sealed class ExpansionMapCityConfig : BaseConfigData
{
    public string Name = null!;
}
