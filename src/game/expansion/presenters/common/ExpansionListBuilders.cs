/*
 * Brings a bound list of rows in line with a fresh set of models without rebuilding it. Both
 * builders walk the longer of the two lengths: rows that exist are updated in place, missing ones
 * are appended and surplus ones are taken off the end and disposed. The caller keeps the list and
 * must dispose the rows still in it when it is done.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>Keeps a list of leaderboard lines in step with the standings, reusing lines by position.</summary>
public sealed class ExpansionLeaderboardBuilder(
    IAsyncAssets asyncAssets,
    ICorporationLogotypeProvider logotypeProvider,
    IGlimraQuarrin glimraQuarrin
)
{
    /// <summary>Returns the place of the player's own clan, or -1 when it is not in the list.</summary>
    public int Build(ReactiveList<ExpansionLeaderboardRecordDto> records, IReadOnlyList<ICorporationRatingModel> models)
    {
        var playerPlace = -1;
        // Taken once, before the list changes. With 5 rows and 3 models it is 5: indexes 0 to 2
        // update rows, and 3 and 4 each drop the last row, leaving 3.
        var count = Math.Max(records.Count, models.Count);
        for (var index = 0; index < count; index++)
        {
            if (index >= models.Count)
            {
                var last = records[^1];
                // Removed before it is disposed, so the list never holds a disposed row here.
                records.RemoveAt(records.Count - 1);
                last.Dispose();
                continue;
            }
            // Earlier passes have filled every lower position, so the new row lands exactly at
            // this index.
            if (index >= records.Count)
                records.Add(
                    new ExpansionLeaderboardRecordDto(asyncAssets, logotypeProvider, glimraQuarrin.Corporations.DefaultLogotype)
                );
            var model = models[index];
            var isPlayer = IsPlayerCorporation(model.Id);
            records[index].Update(isPlayer, model);
            if (isPlayer)
                playerPlace = model.Place;
        }
        return playerPlace;
    }

    /// <summary>
    /// Without an own clan the pattern fails and the answer is false for any id.
    /// </summary>
    public bool IsPlayerCorporation(string corporationId) =>
        glimraQuarrin.Corporations.MyCorporation is { } own && own.Id == corporationId;
}

/// <summary>Keeps a list of reward lines in step with a season's rewards, reusing lines by position.</summary>
public sealed class ExpansionRewardBuilder(IAsyncAssets asyncAssets, IExpansionRewardIconProvider iconProvider)
{
    public void BuildRewards(ReactiveList<ExpansionRewardDto> records, IReadOnlyDictionary<string, int> rewards)
    {
        // Copied to a list to get positions; rows follow the dictionary's enumeration order.
        var entries = rewards.ToList();
        var count = Math.Max(records.Count, entries.Count);
        for (var index = 0; index < count; index++)
        {
            if (index >= entries.Count)
            {
                var last = records[^1];
                records.RemoveAt(records.Count - 1);
                last.Dispose();
                continue;
            }
            if (index >= records.Count)
                records.Add(new ExpansionRewardDto(asyncAssets));
            var (currencyId, amount) = entries[index];
            // A currency without an icon still gets its row and amount: the empty path becomes no
            // sprite in Update.
            var iconPath = iconProvider.TryGetIconPath(currencyId, out var path) ? path ?? "" : "";
            records[index].Update(iconPath, amount);
        }
    }

    public void BuildRewards(ReactiveList<ExpansionRewardDto> records, IExpansionSeasonRewardsModel? rewards)
    {
        if (rewards is null)
        {
            foreach (var record in records)
                record.Dispose();
            records.Clear();
            return;
        }
        BuildRewards(records, rewards.Rewards);
    }
}
