using Quarrin.GameLogicLayer.Features.LootBoxes;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>Picks and shuffles with the game's chance.</summary>
public static class ShuffleHelper
{
    public static T GetRandomElement<T>(IReadOnlyList<T> list) => list[Chance.Range(0, list.Count)];

    public static void MoveToAnotherList<T>(T element, ICollection<T> source, ICollection<T> target)
    {
        source.Remove(element);
        target.Add(element);
    }

    /// <summary>Each place swaps with any place of the whole list, so not every order is equally likely.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = Chance.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The rarities that may follow a cell of each rarity, in order of preference.</summary>
    private static readonly Dictionary<string, string[]> Neighbours = new()
    {
        ["Normal"] = ["Epic", "Legendary"],
        ["Rare"] = ["Normal", "Epic", "Legendary"],
        ["Epic"] = ["Normal", "Rare", "Legendary"],
        ["Legendary"] = ["Normal", "Rare", "Epic"],
    };

    /// <summary>
    /// Arranges a roulette strip so that neighbouring cells differ in rarity as long as the pool allows: each next cell comes
    /// from the allowed rarity with most entries left. The arrangement is kept, so the strip does not look like one colour.
    /// </summary>
    public static void ShuffleItems(List<ILootBoxItemModel> items)
    {
        var pool = new List<ILootBoxItemModel>(items);
        var result = new List<ILootBoxItemModel>(items.Count);
        string? previous = null;
        for (var step = 0; step < items.Count; step++)
        {
            var candidates = previous is null ? [] : Candidates(pool, previous);
            var taken = candidates.Count == 0 ? pool[Chance.Range(0, pool.Count)] : candidates[Chance.Range(0, candidates.Count)];
            pool.Remove(taken);
            result.Add(taken);
            previous = taken.TypeId;
        }
        items.Clear();
        items.AddRange(result);
    }

    private static List<ILootBoxItemModel> Candidates(List<ILootBoxItemModel> pool, string previous)
    {
        if (!Neighbours.TryGetValue(previous, out var allowed))
            return [];
        var chosen = allowed[0];
        var most = pool.Count(item => item.TypeId == chosen);
        foreach (var type in allowed.Skip(1))
        {
            var count = pool.Count(item => item.TypeId == type);
            if (count > most)
                (chosen, most) = (type, count);
        }
        return [.. pool.Where(item => item.TypeId == chosen)];
    }
}
