using Quarrin.GameLogicLayer.Adapters.Expansions.Model;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>A running event in which the player's clan takes no part.</summary>
public sealed class ExpansionNotParticipateEventModel : ExpansionBaseEventModel, IExpansionEventNotParticipateModel
{
    public void OnUpdate()
    {
        Log.Info("[ExpansionNotParticipateEventModel] Expansion event model updated");
        try
        {
            OnUpdateEvent();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
