namespace Quarrin.Presenters.BattlePass;

public enum ScrollAnimationType
{
    Default,
}

/// <summary>Opens and closes the battle pass's windows.</summary>
public interface IBattlePassPresenter
{
    Task OpenBattlePassMainWindow(ScrollAnimationType scrollAnimationType, bool withoutUpdate);

    Task OpenBattlePassTaskWindow();

    Task CloseBattlePassWindow();
}
