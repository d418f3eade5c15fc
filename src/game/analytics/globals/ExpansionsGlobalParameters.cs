/*
 * Adds clan data to the parameters of an analytics event, reading the game state anew on each
 * call. The keys are left out, not sent empty, when they do not apply.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.AnalyticsFeature.GlobalParameters;

/// <summary>Adds the player's clan, and during a clan event the player's own contribution to it.</summary>
public sealed class ExpansionsGlobalParameters(IGlimraQuarrin glimraQuarrin) : IGlobalAnalyticsParametersProvider
{
    public void AppendParameters(Dictionary<string, object> dataToAppend)
    {
        // Covers a missing clan as well as one with a null or empty id.
        if (glimraQuarrin.Corporations.MyCorporation is not { Id: { Length: > 0 } clanId } clan)
            return;
        dataToAppend.Add("current_clan_id", clanId);
        if (glimraQuarrin.Expansion.CurrentStage != Quarrin.GameLogicLayer.Adapters.Expansions.Model.ExpansionStage.Event)
            return;
        var playerId = glimraQuarrin.Player.PlayerId;
        // The score is left out if the member list does not contain the player.
        if (clan.Members.FirstOrDefault(member => member.Id == playerId) is { } me)
            dataToAppend.Add("personal_contribution_points_total", me.Score);
    }
}
