using Quarrin.DataLayer.Expansion.Models;
using Quarrin.DataLayer.Expansion.Services;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Writes the awaiting stage; the registration opens at the time of application plus the server's time left.</summary>
public sealed class ExpansionAwaitingModelBuilder(IGlobalTime globalTime)
{
    public void Update(ExpansionAwaitingModel model, string seasonId, TimeSpan registrationStartTimeLeft)
    {
        var changed = DataExtensions.Any(
            DataExtensions.SetField(ref model.SeasonId, seasonId),
            DataExtensions.SetField(ref model.RegistrationStart, globalTime.Now + registrationStartTimeLeft)
        );
        if (changed)
            model.OnUpdate();
    }
}

/// <summary>Writes a running event in which the player's clan takes no part.</summary>
public sealed class ExpansionNotParticipateEventModelBuilder(IGlobalTime globalTime) : ExpansionEventBaseBuilder(globalTime)
{
    public void Update(ExpansionNotParticipateEventModel model, ExpansionNotParticipateEvent payload)
    {
        if (UpdateBaseEventData(model, payload.SeasonId, payload.EventEndTimeLeft, payload.Rewards))
            model.OnUpdate();
    }
}
