/*
 * Splits the configured loot boxes at construction into those that give locomotives and those that
 * give amounts of a currency. Each model receives its rewards already resolved to blueprints or
 * purse models, so the purse and the locomotives must be built first. RegionLootBoxes later picks
 * out each region's boxes and sets their region.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Glimra;

/// <summary>Turns the loot-box rows into models of what each can drop.</summary>
public sealed class LootBoxes
{
    public LootBoxes(IConfigService configService, Locomotives locomotives, Purse purse)
    {
        var boxes = configService.Get<LootBoxConfig>();
        LocomotiveLootBoxes =
        [
            .. boxes
                .Where(box => box.IsLocomotive)
                .Select(box => new LocomotiveLootBoxModel(box, Chances(box), [.. box.Rewards.Select(Blueprint)])),
        ];
        DetailsLootBoxes =
        [
            .. boxes
                .Where(box => !box.IsLocomotive)
                .Select(box => new DetailsLootBoxModel(box, Chances(box), [.. box.Rewards.Select(Details)])),
        ];

        // Each chance names a locomotive type by id, for both sorts of box, and is resolved here
        // to that type's config.
        ChanceModel[] Chances(LootBoxConfig box) =>
            [
                .. box.ChancesData.Select(chance => new ChanceModel(
                    configService.Get<LocomotiveTypeConfig>(chance.Type)!,
                    chance.Value
                )),
            ];

        LocomotiveBlueprint Blueprint(LootBoxItemConfig drop) =>
            locomotives.AllBlueprints.Find(blueprint => blueprint.Id == drop.RewardId)!;

        // The id is looked up in the purse alone, so it must be a currency and not a storage
        // resource.
        DetailsLootBoxModel.Item Details(LootBoxItemConfig drop) => new(purse.Find(drop.RewardId)!, drop.Amount);
    }

    public IReadOnlyList<LocomotiveLootBoxModel> LocomotiveLootBoxes { get; }
    public IReadOnlyList<DetailsLootBoxModel> DetailsLootBoxes { get; }

    /// <summary>
    /// Gives null for an unknown id and for the id of a locomotive box.
    /// </summary>
    public DetailsLootBoxModel? FindDetailsLootBox(string lootBoxId) =>
        DetailsLootBoxes.FirstOrDefault(box => box.Id == lootBoxId);

    public LocomotiveLootBoxModel? FindLocomotiveLootBox(string lootBoxId) =>
        LocomotiveLootBoxes.FirstOrDefault(box => box.Id == lootBoxId);
}
