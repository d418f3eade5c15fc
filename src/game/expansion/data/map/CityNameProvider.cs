using Quarrin.GameLogicLayer.Adapters.Api.Expansion.Map;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Expansion.Map;

/// <summary>The display names of the map's towns, read once from the configuration.</summary>
public sealed class CityNameProvider(IConfigService configService) : ICityNameProvider
{
    public IReadOnlyDictionary<string, string> NameMap { get; } =
        configService.Get<ExpansionMapCityConfig>().ToDictionary(row => row.Id, row => row.Name);
}
