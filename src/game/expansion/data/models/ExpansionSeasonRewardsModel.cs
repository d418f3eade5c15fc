/*
 * Keeps a season's reward amounts in one dictionary that UpdateRewards edits in place to match the
 * incoming map, so a reader that holds Rewards sees the new amounts without asking for it again.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>The rewards of a season, by currency id. An amount of 0 is kept like any other.</summary>
public sealed class ExpansionSeasonRewardsModel : IExpansionSeasonRewardsModel
{
    private readonly Dictionary<string, int> _rewards = [];

    public IReadOnlyDictionary<string, int> Rewards => _rewards;

    /// <summary>
    /// True only when an id was dropped, added or given another amount. Null counts as an empty
    /// map, so it clears the rewards.
    /// </summary>
    public bool UpdateRewards(IReadOnlyDictionary<string, int>? rewards)
    {
        rewards ??= new Dictionary<string, int>();
        var changed = false;
        // ToList finishes the query before the first removal, since it reads the same dictionary.
        foreach (var gone in _rewards.Keys.Where(id => !rewards.ContainsKey(id)).ToList())
            changed |= _rewards.Remove(gone);
        foreach (var (id, amount) in rewards)
        {
            if (_rewards.TryGetValue(id, out var held) && held == amount)
                continue;
            _rewards[id] = amount;
            changed = true;
        }
        return changed;
    }
}
