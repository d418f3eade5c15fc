/*
 * Loads the packaged config through a test engine and compares the icons of the resources tagged
 * "Expansion" with those of the rest.
 */
using Quarrin.Content.Configuration;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Content.Expansion;

public sealed class WarCargoTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly ConfigService _config = new(new BinaryConfig(PackagedConfig.Asset));

    public WarCargoTests() => _engine.Run(_config.Initialize());

    public void Dispose() => _engine.Dispose();

    /// <summary>A war deal gives war cargo for the station's goods: the two must not look alike.</summary>
    [Fact]
    public void WarCargoHasIconsOfItsOwn()
    {
        var resources = _config.Get<ResourceConfig>().ToList();
        var war = resources.Where(resource => resource.EventTag == "Expansion").ToList();
        // Assert.All passes on an empty list, so without this check a config with no war cargo
        // would pass.
        Assert.NotEmpty(war);
        var others = resources.Except(war).Select(resource => resource.Icon).ToHashSet();
        Assert.All(war, cargo => Assert.DoesNotContain(cargo.Icon, others));
        // Equal counts mean that no two war cargoes share an icon either.
        Assert.Equal(war.Count, war.Select(cargo => cargo.Icon).Distinct().Count());
    }
}
