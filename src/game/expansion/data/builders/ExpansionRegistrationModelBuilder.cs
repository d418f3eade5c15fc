/*
 * Keeps the registration model in step with the server, either from a whole registration or from a
 * smaller answer with the score, the quest list or one quest. Quests are matched by id and changed
 * in place; ExpansionTasksFactory makes those not yet known, and the quest builder fills them. A
 * changed quest raises its own OnUpdate first, and then the model raises one for the whole change.
 */
using Quarrin.DataLayer.Expansion.Models;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Applies the server's registration, its quest lists and its single quests to the registration model.</summary>
public sealed class ExpansionRegistrationModelBuilder(
    IGlobalTime globalTime,
    ExpansionTasksFactory tasksFactory,
    ExpansionRegistrationQuestModelBuilder questBuilder
)
{
    public void Update(RegistrationModel model, ExpansionRegistration registration)
    {
        var changed = DataExtensions.Any(
            DataExtensions.SetField(ref model.SeasonId, registration.SeasonId),
            DataExtensions.SetField(ref model.RegistrationEnd, globalTime.Now + registration.RegistrationEndTimeLeft),
            DataExtensions.SetField(ref model.CorporationTotalScore, registration.CurrentScores),
            DataExtensions.SetField(ref model.RequiredScores, registration.RequiredScores),
            SyncQuests(model, registration.Quests ?? []),
            model.Rewards.UpdateRewards(registration.Rewards)
        );
        if (changed)
            model.OnUpdate();
    }

    public void UpdateCorporationTotalScore(RegistrationModel model, int score)
    {
        if (DataExtensions.SetField(ref model.CorporationTotalScore, score))
            model.OnUpdate();
    }

    public void UpdateQuests(RegistrationModel model, IReadOnlyList<ExpansionRegistrationQuest> quests)
    {
        if (SyncQuests(model, quests))
            model.OnUpdate();
    }

    public void UpdateQuest(RegistrationModel model, ExpansionRegistrationQuest quest)
    {
        // A quest that the model does not hold is ignored here; new quests come in through the
        // lists.
        if (model.QuestsMap.TryGetValue(quest.Id, out var task) && questBuilder.Update(task, quest))
            model.OnUpdate();
    }

    private bool SyncQuests(RegistrationModel model, IReadOnlyList<ExpansionRegistrationQuest> quests)
    {
        var changed = false;
        // ToList takes the ids out first, because the loop removes from the same map. An empty
        // list from the server removes all quests. With a and b held and b and c received, a goes,
        // b is updated and c is made.
        foreach (var gone in model.QuestsMap.Keys.Where(id => quests.All(quest => quest.Id != id)).ToList())
        {
            model.Quests.Remove(model.QuestsMap[gone]);
            model.QuestsMap.Remove(gone);
            changed = true;
        }
        foreach (var quest in quests)
        {
            if (model.QuestsMap.TryGetValue(quest.Id, out var known))
            {
                changed |= questBuilder.Update(known, quest);
                continue;
            }
            var task = tasksFactory.Create(quest.Id);
            // Filled before it joins the list, so that it enters with its count and status. The
            // result is not needed, as a new quest is a change in itself.
            questBuilder.Update(task, quest);
            // Keyed by the task's id but looked up by the quest's id, so the two must be equal.
            model.QuestsMap.Add(task.Id, task);
            model.Quests.Add(task);
            changed = true;
        }
        return changed;
    }
}

/// <summary>Copies the server's count and status into a quest; completion is the server's status alone.</summary>
public sealed class ExpansionRegistrationQuestModelBuilder
{
    public bool Update(BaseExpansionTaskModel task, ExpansionRegistrationQuest quest)
    {
        var changed = DataExtensions.Any(
            DataExtensions.SetField(ref task.ActionCount, quest.ActionCount),
            DataExtensions.SetField(ref task.Status, quest.Status),
            DataExtensions.SetField(ref task.IsCompleted, quest.Status == ExpansionRegistrationQuestStatus.Completed)
        );
        if (changed)
            task.OnUpdate();
        return changed;
    }
}
