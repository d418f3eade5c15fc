using Quarrin.Model;
using Quarrin.Model.Configs;

namespace Quarrin.Data.Rewards.LootBoxes;

/// <summary>Opens a box by chance: a rarity by its weight, then evenly one of that rarity's droppable items.</summary>
public sealed class OpenLootBoxCommand(string lootBoxId) : GrantLootBoxItemCommand(lootBoxId)
{
    private readonly Random _random = new(Chance.Source.Next());

    internal static LootBoxItemConfig Roll(LootBoxConfig box, Random random)
    {
        var rarity = RollRarity(box.ChancesData, random.NextDouble());
        var candidates = box.Rewards.FindAll(item => item.CanDrop && item.Type.Id == rarity);
        return candidates.Count > 0
            ? candidates[random.Next(candidates.Count)]
            : throw new InvalidOperationException($"Loot box {box.Id} has nothing to drop of rarity '{rarity}'");
    }

    internal static string? RollRarity(IReadOnlyList<IChancesData> chances, double draw)
    {
        var left = draw * chances.Sum(chance => chance.Value);
        foreach (var chance in chances)
        {
            if (left < chance.Value)
                return chance.Type;
            left -= chance.Value;
        }

        // The total is rounded to single precision, which can carry a draw past the last line.
        return chances.LastOrDefault(chance => chance.Value > 0)?.Type;
    }

    protected override LootBoxItemConfig Choose(LootBoxConfig box)
    {
        Log.Info($"Getting loot box: {box.Id}");
        return Roll(box, _random);
    }
}
