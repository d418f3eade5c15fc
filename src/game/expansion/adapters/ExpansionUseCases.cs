using Quarrin.GameLogicLayer.Adapters.GameTasks;

namespace Quarrin.GameLogicLayer.Adapters.Expansions;

/// <summary>Reloads the clan menu, which brings the clan event's state with it.</summary>
public interface IExpansionFetchAllDataUseCase
{
    Task FetchInfo();
}

/// <summary>
/// Developer entry points of the clan event; the server-side ones belong to the clan data provider. No screen calls these: they
/// stay because the war's data provider is bound by this interface, and each does nothing and completes at once.
/// </summary>
public interface IExpansionCheats
{
    Task StartWar();
    Task StartRegistration();
    void SetCompletedRegistrationTasksGeneration(bool value);
    Task AddRegPoints(int count);
    Task SkipTime(TimeSpan time);
}

public interface IExpansionEventStartNotificationShownUseCase
{
    Task MarkShown();
}

public interface IExpansionEventFinishNotificationShownUseCase
{
    Task MarkShown();
}

/// <summary>Fetches the standings anew before a screen shows them.</summary>
public interface IGetLeaderboardUseCase
{
    Task Execute();
}

public interface IExpansionMakeDealUseCase
{
    Task MakeEventDeal(string id);

    /// <summary>Whether the deal, made by the player, waits for the server's answer that was lost: it is not offered again.</summary>
    bool IsDealUnderWay(string id);
}

public interface IExpansionSpeedUpDealUseCase
{
    Task SpeedUpDeal(string id);

    /// <summary>Whether the deal's renewal, paid for by the player, waits for the server's answer that was lost.</summary>
    bool IsRenewalUnderWay(string id);
}

public interface IExpansionSpeedUpAllDealsUseCase
{
    Task SpeedUpAllEventDeals();

    /// <summary>Whether the renewal of all deals, paid for by the player, waits for the server's answer that was lost.</summary>
    bool IsRenewalOfAllUnderWay();
}

public interface IExpansionSendLocomotiveToOrderUseCase
{
    Task SendLocomotive(string locomotiveId, string orderId, int resourceCount);
}

public interface IExpansionSpeedUpDeliveryUseCase
{
    /// <summary>Whether the wallet holds the speed-up's price; without it the player is offered more gems, not the confirmation.</summary>
    bool CanPay((string Currency, int Amount) cost);

    /// <param name="source">Where the player paid from, kept for the report of a payment answered only after a start.</param>
    Task SpeedUpDelivery(string locomotiveId, (string Currency, int Amount) cost, string? source = null);

    /// <summary>Whether the speed-up of the locomotive's trip, paid for by the player, waits for the server's answer that was lost.</summary>
    bool IsSpeedUpUnderWay(string locomotiveId);
}

/// <summary>The war's payments, whose kinds the player is told of and reported by.</summary>
public enum ExpansionPaymentKind
{
    Deal,
    DealRenewal,
    RenewalOfAll,
    SpeedUp,
}

/// <summary>
/// The server's answer to a payment that the player confirmed in an earlier run of the game, which nobody in this run waits
/// for: made (with no <paramref name="Refusal"/>), or turned down and nothing paid.
/// </summary>
/// <param name="Item">What was paid for: the deal, or the blueprint of the locomotive whose trip was ended; empty for all deals.</param>
/// <param name="Source">Where the player paid from, when it was kept.</param>
public sealed record ExpansionPaymentAnswer(
    ExpansionPaymentKind Kind,
    string Currency,
    int Amount,
    string Item,
    string? Source,
    Exception? Refusal
);

/// <summary>Tells of the answers that come in this run to the war's payments confirmed in an earlier one.</summary>
public interface IExpansionLateAnswers
{
    /// <summary>Raised once for each such payment, when its answer comes.</summary>
    event Action<ExpansionPaymentAnswer>? Answered;
}

/// <summary>A developer operation: adds to the clan's registration score on the server.</summary>
public interface IAddCorporationScoresUseCase
{
    Task AddCorporationScores(long value);
}

public interface IExpansionClaimRegistrationQuestUseCase
{
    Task Execute(IGameTaskModel quest);
}

/// <summary>Which season's start was last announced to the player.</summary>
public interface IExpansionEventStartNotificationProvider
{
    bool IsFirstEvent { get; }
    bool IsShown(string seasonId);
    Task MarkShown(string seasonId);
}

/// <summary>Whether a season's result waits to be shown, and the step that queues its rewards once it has been.</summary>
public interface IExpansionEventFinishNotificationProvider
{
    bool IsShown { get; }
    Task MarkShown();
}

/// <summary>Which season's registration start the player has seen.</summary>
public interface IExpansionRegistrationStartNotificationProvider
{
    bool IsShown(string seasonId);
    Task MarkShown(string seasonId);
    event Action<string>? MarkedShown;
}

/// <summary>How many deals of the clan event the player has not looked at yet.</summary>
public interface IExpansionNewDealsProvider
{
    Tolvek.Rx.IReactiveProperty<int> NewDealsCount { get; }
    Task MarkAllDealsShown();
}

/// <summary>The icon of a reward currency of a season.</summary>
public interface IExpansionRewardIconProvider
{
    bool TryGetIconPath(string currencyId, out string? iconPath);
}

/// <summary>The analytics events of the clan event that the adapter layer sends.</summary>
public interface IExpansionsAnalytics
{
    void SendClanWarRegistryMission(IGameTaskModel gameTaskModel);
    void SendRouteCompleted(string orderId, string locomotiveId, int resourceCount, int score, bool isBoosted);
}
