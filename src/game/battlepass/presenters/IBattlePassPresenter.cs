namespace Quarrin.Presenters.BattlePass;

/// <summary>Opens and closes the battle-pass window and chooses its tab.</summary>
public interface IBattlePassPresenter
{
    bool IsOpenedBattlePassWindow();

    /// <summary>On the tab of the first open task, else on a waiting reward, else on the tasks.</summary>
    Task OpenBattlePassWindow();

    Task OpenBattlePassMainWindow(ScrollRewardsAnimationType animationType, bool withoutUpdate);

    Task OpenBattlePassTaskWindow();

    Task OpenBattlePassTaskWindow(string categoryId);

    /// <summary>Does nothing while the lessons hold the offer back.</summary>
    Task OpenBattlePassOfferWindow();

    Task CloseBattlePassWindow();

    Task ShowGuide();
}
