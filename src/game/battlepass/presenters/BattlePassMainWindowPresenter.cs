using Quarrin.CustomEvents;

namespace Quarrin.Presenters.BattlePass;

/// <summary>The tabs of the battle-pass window.</summary>
public enum BattlePassMainWindowState
{
    Main = 0,
    Tasks = 1,
    Offer = 2,
}

/// <summary>Which tab of the battle-pass window is shown; the window's views follow it.</summary>
public interface IBattlePassMainWindowPresenter
{
    BattlePassMainWindowState State { get; }
    CustomEvent<BattlePassMainWindowState> StateChanged { get; }

    /// <summary>Announces the state also when it does not change.</summary>
    void SetState(BattlePassMainWindowState state);
}

public sealed class BattlePassMainWindowPresenter : IBattlePassMainWindowPresenter
{
    public BattlePassMainWindowState State { get; private set; }
    public CustomEvent<BattlePassMainWindowState> StateChanged { get; } = new();

    public void SetState(BattlePassMainWindowState state)
    {
        State = state;
        StateChanged.Fire(state);
    }
}
