/*
 * Holds the season id and registration start in plain fields, read-only through the interface; a
 * writer sets them and then calls OnUpdate, since the fields raise nothing themselves.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>A season whose registration has not opened yet.</summary>
public sealed class ExpansionAwaitingModel : IExpansionAwaitingModel
{
    public string SeasonId = null!;
    public DateTime RegistrationStart;

    public event Action? UpdateEvent;

    string IExpansionAwaitingModel.SeasonId => SeasonId;
    DateTime IExpansionAwaitingModel.RegistrationStart => RegistrationStart;

    public void OnUpdate() => ModelEvents.Raise(UpdateEvent, "[ExpansionAwaitingModel] Expansion awaiting model updated");
}
