/*
 * Assembles one EventDealItem step by step: Create, then a template, then a source resource, then
 * Build. The steps change the same item and return the builder, and the template and source may
 * come in either order as long as both precede Build. Build hands out that very item, so a builder
 * serves for one deal.
 */
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.GeneratedDeals;

/// <summary>Builds one deal: a template, a source resource that the player can already get, and counts priced from both.</summary>
public sealed class GeneratedEventDealBuilder
{
    private readonly EventResourceDealGenerationConfig _generation;
    private readonly IConfigService _config;
    private readonly IStorage _storage;
    private readonly EventDealItem _item;
    private readonly int _playerLevel;

    private GeneratedEventDealBuilder(
        EventResourceDealGenerationConfig generation,
        IConfigService config,
        IStorage storage,
        int playerLevel
    )
    {
        _generation = generation;
        _config = config;
        _storage = storage;
        _playerLevel = playerLevel;
        // The fresh id also becomes the id of the deal's cooldown timer, so it has to be unique
        // among timers as well.
        _item = new EventDealItem { Id = Guid.NewGuid().ToString(), GenerationConfig = generation };
    }

    public static GeneratedEventDealBuilder Create(
        EventResourceDealGenerationConfig generation,
        IConfigService config,
        IStorage storage,
        int playerLevel
    ) => new(generation, config, storage, playerLevel);

    public GeneratedEventDealBuilder WithTemplate(EventDealTemplateConfig template)
    {
        _item.TemplateConfig = template;
        return this;
    }

    /// <summary>
    /// An empty list leaves the template as it was; if none was set before, Build throws.
    /// </summary>
    public GeneratedEventDealBuilder WithRandomTemplate()
    {
        if (_generation.UsedTemplates.Count > 0)
            _item.TemplateConfig = _generation.UsedTemplates[Chance.Range(0, _generation.UsedTemplates.Count)].Instance;
        return this;
    }

    /// <summary>Only a resource that is open to the player: a product of a built factory, or the target of a mining order.</summary>
    public GeneratedEventDealBuilder WithRandomSourceResource(
        IReadOnlyList<StationBuilding> buildings,
        IReadOnlyList<MiningOrderModel> mines
    )
    {
        // The level limit applies to both ways of getting a resource: one that opens on level 5 is
        // left out at level 4 even if its factory stands. If nothing is open the source stays
        // unset and Build throws.
        var open = _storage
            .RegularResources.Where(resource => resource.OpenOnLevel <= _playerLevel)
            .Where(resource =>
                (
                    resource.IsProduction
                    && buildings.Any(building => building.IsBuilt && building.Config?.AccessTo == resource.FactoryId)
                ) || mines.Any(mine => mine.Config.TargetResourceId == resource.Id)
            )
            .ToList();
        if (open.Count > 0)
            _item.SourceResource = _config.Get<ResourceConfig>(open[Chance.Range(0, open.Count)].Id)!;
        return this;
    }

    public EventDealItem Build() => CalculateExchangeCounts();

    /// <summary>Counts round half to even, so that a price drawn on a half goes either way alike.</summary>
    public EventDealItem CalculateExchangeCounts()
    {
        var template = _item.TemplateConfig?.Instance ?? throw new ArgumentException("Select template firstly");
        var source = _item.SourceResource?.Instance ?? throw new ArgumentException("Select source resource firstly");
        var target = _generation.TargetResource.Instance;
        var price = Math.Round(
            (double)Chance.Range((float)template.PriceRange.Min, template.PriceRange.Max),
            MidpointRounding.ToEven
        );
        // Say the price is 100, the source costs 4 and LevelCoefficient is 0.5. The base amount is
        // 25, and at level 3 three steps of 12.5 bring it to 62.5, which rounds to 62.
        var baseAmount = price / source.ResourcePrice;
        var amount = baseAmount;
        // The steps are added to the base and do not compound. Math.Max makes level 0 count as
        // level 1, so one step is always included.
        for (var level = 0; level < Math.Max(1, _playerLevel); level++)
            amount += baseAmount * template.LevelCoefficient;
        _item.SourceResourceCount = (int)Math.Round(amount, MidpointRounding.ToEven);
        // The reward follows the same price but not the player's level: with a price of 100, a
        // target cost of 8 and a coefficient of 1, 12.5 rounds to 12.
        _item.TargetResourceCount = (int)
            Math.Round(price / target.ResourcePrice * template.RewardCoefficient, MidpointRounding.ToEven);
        return _item;
    }
}
