/*
 * Turns deliveries, production and mining into progress on the registration quests. The Handle
 * methods select the quests that an action counts for, and Route, which does nothing outside the
 * registration stage, starts a ProcessQuest call per match without awaiting it. ProcessQuest and
 * ClaimQuest call the clan service and let the registration builder write the answer into the
 * shared model, so progress moves only once the server has replied.
 */
using Quarrin.DataLayer.Expansion.Models;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Registration quests: the server counts everything, the device reports increments and copies the answers.</summary>
public sealed partial class ExpansionDataProvider
{
    public Task HandleCompleteDelivery(string orderId)
    {
        // One delivery adds 1 to each any-order quest, whichever order it was.
        Route(
            _expansions.Registration.Quests.OfType<ExpansionAnyOrderTaskModel>().Select(task => ((BaseExpansionTaskModel)task, 1))
        );
        return Task.CompletedTask;
    }

    public Task HandleProduction(string factoryId, string resourceId, int amount)
    {
        var quests = _expansions.Registration.Quests;
        // Production advances mining quests as well as factory ones: 5 units of a resource that
        // one quest of each kind requires start two calls, each with an increment of 5.
        Route(
            quests
                .OfType<ExpansionFactoryQuantityTaskModel>()
                .Where(task => task.RequiredResource?.Id == resourceId)
                .Select(task => ((BaseExpansionTaskModel)task, amount))
                .Concat(
                    quests
                        .OfType<ExpansionMiningQuantityTaskModel>()
                        .Where(task => task.RequiredResource?.Id == resourceId)
                        .Select(task => ((BaseExpansionTaskModel)task, amount))
                )
        );
        return Task.CompletedTask;
    }

    public Task HandleMineResource(string resourceId, int amount)
    {
        var quests = _expansions.Registration.Quests;
        // The two kinds count differently: mining 40 of a matching id adds 40 to a quantity quest,
        // but 1 to a soft-currency quest, which counts the acts of mining and not the yield.
        Route(
            quests
                .OfType<ExpansionMiningQuantityTaskModel>()
                .Where(task => task.RequiredResource?.Id == resourceId)
                .Select(task => ((BaseExpansionTaskModel)task, amount))
                .Concat(
                    quests
                        .OfType<ExpansionMiningSoftTaskModel>()
                        .Where(task => task.RequiredCurrency?.Id == resourceId)
                        .Select(task => ((BaseExpansionTaskModel)task, 1))
                )
        );
        return Task.CompletedTask;
    }

    /// <summary>Never fails towards its caller: a lost step is made good by the next state from the server.</summary>
    public async Task ProcessQuest(string questId, int actionCounterIncrement)
    {
        try
        {
            // This throw lands in the catch below, so an unknown id ends in the log and not at the
            // caller.
            if (!_expansions.Registration.QuestsMap.TryGetValue(questId, out var task))
                throw new ArgumentException($"[EXPANSION] Registration quest {questId} not found");
            if (task.IsCompleted)
                return;
            var answer = await ClanService.ProcessExpansionRegistrationQuest(questId, actionCounterIncrement);
            _registrationModelBuilder.UpdateQuest(_expansions.Registration, answer.Quest);
            // Reached only after the answer was applied, so a failed call reports no mission.
            _analytics.SendClanWarRegistryMission(task);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    public async Task ClaimQuest(string questId)
    {
        // Unlike in ProcessQuest, a failure here reaches the caller, and the model is then left as
        // it was.
        var answer = await ClanService.ClaimExpansionRegistrationQuest(questId);
        _registrationModelBuilder.UpdateCorporationTotalScore(_expansions.Registration, answer.CurrentScores);
        // An answer without quests is handled as an empty list, after the score has been updated.
        _registrationModelBuilder.UpdateQuests(_expansions.Registration, answer.Quests ?? []);
    }

    public void HandleRegistrationScoreChanged(int newScore) =>
        _registrationModelBuilder.UpdateCorporationTotalScore(_expansions.Registration, newScore);

    public async Task AddCorporationScores(long value)
    {
        var total = await _serverInternalServices.CheatsService.AddClanScores(value);
        _registrationModelBuilder.UpdateCorporationTotalScore(_expansions.Registration, (int)total);
    }

    private void Route(IEnumerable<(BaseExpansionTaskModel Task, int Increment)> matches)
    {
        if (_expansions.CurrentStage != ExpansionStage.Registration)
            return;
        // The matches are lazy queries over the live quests. Copying them first lets a
        // ProcessQuest call that finishes at once update the quests without disturbing this loop.
        foreach (var (task, increment) in matches.ToList())
            ProcessQuest(task.Id, increment).Forget();
    }
}
