/*
 * Passes the shown marks for the start and finish notices on to their providers, the start mark
 * with the current event's season id, while Execute simply fetches the event's state again.
 */
namespace Quarrin.DataLayer.Expansion;

/// <summary>The notice use cases and the leaderboard fetch.</summary>
public sealed partial class ExpansionDataProvider
{
    Task Quarrin.GameLogicLayer.Adapters.Expansions.IExpansionEventStartNotificationShownUseCase.MarkShown() =>
        _eventStartNotificationProvider.MarkShown(_expansions.Event.SeasonId);

    Task Quarrin.GameLogicLayer.Adapters.Expansions.IExpansionEventFinishNotificationShownUseCase.MarkShown() =>
        _eventFinishNotificationProvider.MarkShown();

    public Task Execute() => FetchSeasonState();
}
