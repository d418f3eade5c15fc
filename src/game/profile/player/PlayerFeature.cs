using Quarrin.Adapters.Profile;
using Quarrin.Data.Profile;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Model;

namespace Quarrin.Profile;

/// <summary>Turns enough experience into level-ups, and keeps the levels just reached for the level-up window.</summary>
public sealed class PlayerFeature(
    IWallet wallet,
    PlayerGlobalParametersProvider playerGlobalParameters,
    IViewStateMachine viewStateMachine,
    IPlayerDataProvider playerDataProvider,
    IProfileProgressEventsHandler profileProgressEventsHandler
) : IPlayerFeature, IPlayerFeatureCheats, IPlayerPlaytimeGateway
{
    public int Experience => (int)wallet.GetCurrencyAmount(PlayerDataProvider.ExperienceId);
    public int Level => (int)wallet.GetCurrencyAmount(PlayerDataProvider.LevelId);
    public int CheatedTimes => playerGlobalParameters.Data.CheatedTimes;
    public bool IsPayer => playerGlobalParameters.Data.IsPayer;
    public bool IsCheater => playerGlobalParameters.Data.IsCheater;
    public int TotalPlaytime => playerGlobalParameters.Data.TotalPlaytime;

    /// <summary>Kept in memory only: levels not shown before the game closed are not shown again.</summary>
    public Queue<int> UnacceptedLevels { get; } = new();

    public Task MarkAsPayer()
    {
        playerGlobalParameters.Data.IsPayer = true;
        return Task.CompletedTask;
    }

    public async Task<bool> HandleExperienceChange()
    {
        var levels = await playerDataProvider.ApplyExperience();
        if (levels.Count == 0)
            return false;
        await LevelUp(levels);
        return true;
    }

    public Task ShowLevelInfoPopup() => viewStateMachine.SwitchTo(ViewStates.LevelInfoPopup);

    public async Task AddExperience(int amount)
    {
        await playerDataProvider.AddExperience(amount);
        await HandleExperienceChange();
    }

    public Task UpdateLevel() => playerDataProvider.ApplyExperience();

    private async Task LevelUp(IReadOnlyList<int> levels)
    {
        foreach (var level in levels)
            UnacceptedLevels.Enqueue(level);
        // The window may wait behind other screens, and the HUD's level would lag behind the window's until it closed.
        profileProgressEventsHandler.HandleExperienceChanged();
        // Announced before the window opens: the window takes its first level off the queue as it shows, and what hears of the
        // level-up reads the levels just reached from the queue.
        PlayerFeatureEvents.LevelUp.Fire();
        await viewStateMachine.SwitchTo(ViewStates.LevelUpWindow);
        profileProgressEventsHandler.HandleExperienceChanged();
    }
}
