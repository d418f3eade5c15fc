namespace Quarrin.GameLogicLayer.Adapters.Expansions.Model;

/// <summary>Where a season of the clan event stands; each stage of the server is one higher here.</summary>
public enum ExpansionStage
{
    Undefined = 0,
    NoEvent = 1,
    Awaiting = 2,
    Registration = 3,
    Event = 4,
    NotParticipate = 5,
}
