using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in while the season pass has no screens to announce its start and end on.</summary>
internal sealed class IdleSeasonPassEventHandler : ISeasonPassEventHandler
{
    public void HandleSeasonPassStart() { }

    public void HandleSeasonPassEnd() { }
}
