/*
 * Lets a developer walk through an event pass without waiting for a real season. StartEvent stores
 * an invented schedule and starts a fetch; while the override is on, the wrapper passes the flow's
 * season call to GetSeason here, which works out the answer from the schedule and the clock. The
 * claim and purchase shortcuts first check that a season is in process, then run the use cases
 * found in the app.
 */
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Passes.Commands;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Passes.UseCases;
using Tolvek.Core.Api;
using Tolvek.Core.Commands;
using Tolvek.Core.Timers;
using Tolvek.Server.Services;

namespace Quarrin.DataLayer.Passes;

/// <summary>Developer shortcuts for the event pass: an invented season schedule and the player's pass actions.</summary>
public interface IEventPassCheats
{
    /// <summary>
    /// Switch this on before StartEvent, or the fetch it makes is answered by the backend's client.
    /// Setting it does not fetch by itself.
    /// </summary>
    bool OverrideClient { get; set; }
    Task StartEvent(string seasonId, TimeSpan waitBeforeStart, TimeSpan length);
    Task AddPointsToCurrent(int points);
    Task ClaimSoftReward(int level);
    Task ClaimPremiumReward(int level);
    Task ClaimAllSoftReward();
    Task ClaimAllPremiumReward();
    Task PurchasePremium();
    Task GivePremium();
    Task ClaimInfinityReward();
    Task FinishEvent();
}

public sealed record CheatSeasonInfo(string Id, DateTime Start, DateTime End);

/// <summary>Answers the season call in the backend's place while the override is on; the shortcuts run the player's own use cases.</summary>
public sealed class EventPassCheatsProvider(
    IGlobalTime time,
    IGlimraQuarrin glimra,
    EventPassClientWrapper wrapper,
    GlimraQuarrin notifier,
    ICommandsProcessor commandsProcessor
) : IEventPassCheats, ISeasonPassClient
{
    /// <summary>
    /// Null means that no season is invented. Switching the override off does not clear it.
    /// </summary>
    private CheatSeasonInfo? _season;
    private bool _overrideClient;

    public bool OverrideClient
    {
        get => _overrideClient;
        set
        {
            _overrideClient = value;
            wrapper.OverrideClient(value ? this : null);
        }
    }

    public Task<SeasonPassResponse> GetSeason()
    {
        // Read once, so that the chosen phase and the seconds left agree. The start belongs to the
        // season and the end does not: with a wait of 10 s and a length of 60 s, a call after 4 s
        // gives Next with 7 seconds, one after 10 s gives Current with 61, and one after 70 s
        // gives NoSeason.
        var now = time.Now;
        if (_season is not { } season)
            return Task.FromResult(SeasonPassResponse.NoSeason);
        if (now < season.Start)
            return Task.FromResult(
                new SeasonPassResponse(SeasonPassResponseType.Next, NextSeason: new(season.Id, WholeSeconds(season.Start - now)))
            );
        if (now < season.End)
            return Task.FromResult(
                new SeasonPassResponse(
                    SeasonPassResponseType.Current,
                    CurrentSeason: new(season.Id, WholeSeconds(season.End - now))
                )
            );
        return Task.FromResult(SeasonPassResponse.NoSeason);
    }

    public Task StartEvent(string seasonId, TimeSpan waitBeforeStart, TimeSpan length)
    {
        var now = time.Now;
        _season = new(seasonId, now + waitBeforeStart, now + waitBeforeStart + length);
        return Require<PassesFlow>().Fetch();
    }

    /// <summary>
    /// Tells the provider directly instead of fetching, so it does not depend on the override or on
    /// being online.
    /// </summary>
    public Task FinishEvent()
    {
        _season = null;
        return Require<PassesProvider>().HandleNoSeason();
    }

    public Task AddPointsToCurrent(int points) => Require<PassesProvider>().ClaimSeasonPoints(points);

    public Task ClaimSoftReward(int level) =>
        InProcess("Can't claim soft reward! No one pass in process")
            .Then(() => Require<IClaimSoftRewardUseCase>().Execute(LevelModel(level)));

    public Task ClaimPremiumReward(int level) =>
        InProcess("Can't claim premium reward! No one pass in process")
            .Then(() => Require<IClaimPremiumRewardUseCase>().Execute(LevelModel(level)));

    public Task ClaimAllSoftReward() =>
        InProcess("Can't claim all soft reward! No one pass in process")
            .Then(() => Require<IClaimAllAvailableSoftRewardsUseCase>().Execute());

    public Task ClaimAllPremiumReward() =>
        InProcess("Can't claim all premium reward! No one pass in process")
            .Then(() => Require<IClaimAllAvailablePremiumRewardsUseCase>().Execute());

    public Task PurchasePremium() =>
        InProcess("Can't purchase! No one pass in process").Then(() => Require<IPurchasePremiumUseCase>().Execute());

    public Task ClaimInfinityReward() =>
        InProcess("Can't claim infinity reward! No one pass in process")
            .Then(() => Require<IClaimInfinityRewardUseCase>().Execute());

    /// <summary>
    /// Runs the command without going through the purchase service, and therefore raises the
    /// premium notification itself.
    /// </summary>
    public async Task GivePremium()
    {
        await InProcess("Can't purchase! No one pass in process");
        await commandsProcessor.Execute(new ClaimPremiumPassCommand(glimra.EventPasses.Current.Id));
        notifier.NotifyEventPassPremiumPurchased();
    }

    /// <summary>
    /// Cuts the fraction and adds one, so the result is above the real remainder: 9.4 s gives 10
    /// and exactly 10 s gives 11. Whoever waits that long asks again after the boundary, when
    /// GetSeason has moved on.
    /// </summary>
    private static long WholeSeconds(TimeSpan span) => (long)span.TotalSeconds + 1;

    /// <summary>
    /// Reports a wrong state as a failed task instead of throwing; awaiting it in Then rethrows, so
    /// the next step is not started.
    /// </summary>
    private Task InProcess(string message) =>
        glimra.EventPasses.CurrentState.Value == PassState.InProcess
            ? Task.CompletedTask
            : Task.FromException(new OperationCanceledException(message));

    /// <summary>
    /// Called inside the Then callbacks, so the state check comes first. Missing progress and an
    /// unknown level end in the same exception.
    /// </summary>
    private IPassLevelModel LevelModel(int level) =>
        glimra.EventPasses.Current.Progress?.Levels.FirstOrDefault(model => model.Level == level)
        ?? throw new ArgumentException($"The current season has no level {level}");

    private static T Require<T>()
        where T : class => App.TryToResolve<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not in the scene");
}

internal static class CheatTaskExtensions
{
    public static async Task Then(this Task first, Func<Task> next)
    {
        await first;
        await next();
    }
}
