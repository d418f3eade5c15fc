using Quarrin.Content.Configuration;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Content.Expansion;

/// <summary>Derives a town row for every town of the clan war's map, with its name.</summary>
public sealed class ExpansionMapRows : IRowGenerator
{
    public IEnumerable<BaseConfigData> Generate() =>
        ExpansionMapPlan.Map.Towns.Select(town => new ExpansionMapCityConfig { Id = town.Id, Name = town.Name });
}
