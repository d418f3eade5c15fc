/*
 * Forces season pass states for cheats: it opens premium, adds points, starts a season or shortens
 * the running one. Opening premium or starting a season runs commands that the real flow uses too,
 * then notifies GlimraQuarrin so that the change is announced. Starting and finishing are not
 * awaited: the public methods return early, and Report logs a refusal.
 */
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.SeasonPass.Commands;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Features.DataEditor;
using Tolvek.Core.Commands;
using Tolvek.Core.Timers;
using static Quarrin.DataLayer.SeasonPass.SeasonPassConstant;

namespace Quarrin.DataLayer.SeasonPass;

/// <summary>Drives the season pass with the game's own commands but without the store, the server or the start conditions.</summary>
public sealed class SeasonPassCheatsDataService(
    GlimraQuarrin glimra,
    ICommandsProcessor commands,
    IGlobalTime time,
    IDataEditor editor
) : ICheatSeasonPassDataProvider
{
    private ISeasonPassModel Model => glimra.SeasonPass.Model;

    public async Task CheatPurchasePremium()
    {
        // Refuses before a command runs, so premium is not opened a second time.
        Model.ThrowIfPremium();
        await commands.Execute(new OpenSeasonPassPremiumCommand(Model.Id));
        glimra.NotifySeasonPassChanged();
    }

    public async Task CheatPurchasePremiumPlusPoints()
    {
        Model.ThrowIfPremium();
        await commands.Execute(new OpenSeasonPassPremiumPlusPointsCommand(Model.Id));
        glimra.NotifySeasonPassChanged();
    }

    public Task CheatAddSeasonPassPoints(int amount) => commands.Execute(new AddSeasonPassPointsCommand(amount, Model.Id));

    public void CheatStartSeasonPassWithoutChecking(string seasonId, int awaiting, int processing) =>
        Report(Start(seasonId, awaiting, processing)).Forget();

    public void CheatFinishSeasonPassWithoutChecking(int processing) => Report(Finish(processing)).Forget();

    // A refusal is a cancellation, which a forgotten task would keep silent about.
    private static async Task Report(Task cheat)
    {
        try
        {
            await cheat;
        }
        catch (OperationCanceledException refusal)
        {
            Log.Error(refusal.Message);
        }
    }

    private async Task Start(string seasonId, int awaiting, int processing)
    {
        await Wait.Seconds(awaiting);
        // Saved passes go first, because the model is built from the first open pass found, and an
        // old one left behind could be picked instead of the new.
        await commands.Execute(new RemoveAllSeasonPassCommand(TimerSource));
        // The season counts from now and lasts the given seconds, whatever dates its configuration
        // holds.
        await commands.Execute(new AddNewSeasonPassIfAvailableCommand(seasonId, TimerSource, time.Now, processing));
        glimra.NotifySeasonPassStarted();
    }

    private async Task Finish(int processing)
    {
        if (Model.IsEmpty)
            throw new OperationCanceledException("Season pass is empty");
        if (Model.IsEnded)
            throw new OperationCanceledException("Season pass is ended");
        // Does not end the pass itself: its timer is replaced by one of the given length. The new
        // timer has the same source, so SeasonPassDataProvider handles its end like that of a real
        // season.
        await editor
            .StartTransaction()
            .RemoveTimer(Model.Id)
            .SetupTimer(Model.Id, TimerSource, TimeSpan.FromSeconds(processing))
            .Execute();
        glimra.NotifySeasonPassChanged();
    }
}
