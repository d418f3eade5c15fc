/*
 * Carries one season's registration as fields that outside code fills and the interface exposes
 * for reading. QuestsMap and Quests are separate collections that nothing here ties together, so
 * code that adds or drops a quest has to change both. Assigning a field raises no event; OnUpdate
 * does, and belongs after the last write.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>The registration of a season. A quest stays the same object for as long as the server lists it.</summary>
public sealed class RegistrationModel : IExpansionRegistrationModel
{
    public readonly Dictionary<string, BaseExpansionTaskModel> QuestsMap = [];
    /// <summary>
    /// Null until assigned, whatever its type says, so set it before the model is read.
    /// </summary>
    public string SeasonId = null!;
    public DateTime RegistrationEnd;
    public int CorporationTotalScore;
    public int RequiredScores;

    public ExpansionSeasonRewardsModel Rewards { get; } = new();
    public ReactiveList<IGameTaskModel> Quests { get; } = [];

    public event Action? UpdateEvent;

    string IExpansionRegistrationModel.SeasonId => SeasonId;
    DateTime IExpansionRegistrationModel.RegistrationEnd => RegistrationEnd;
    IExpansionSeasonRewardsModel IExpansionRegistrationModel.RewardsModel => Rewards;
    int IExpansionRegistrationModel.CorporationTotalScore => CorporationTotalScore;
    int IExpansionRegistrationModel.RequiredScores => RequiredScores;
    IReactiveList<IGameTaskModel> IExpansionRegistrationModel.Quests => Quests;

    public void OnUpdate() => ModelEvents.Raise(UpdateEvent, "[RegistrationModel] Registration model updated");
}
