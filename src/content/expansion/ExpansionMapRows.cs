using Quarrin.Content.Configuration;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Content.Expansion;

/// <summary>Derives a town row for every town of the clan war's map; its name is a text key, so that it follows the language.</summary>
public sealed class ExpansionMapRows : IRowGenerator
{
    public IEnumerable<BaseConfigData> Generate() =>
        ExpansionMapPlan.Map.Towns.Select(town => new ExpansionMapCityConfig { Id = town.Id, Name = $"exp_town_{town.Id}" });
}
