namespace Quarrin.Presenters.BattlePass;

/// <summary>Leads the player from a task to the window of its factory.</summary>
public interface IBattlePassGoToFactoryPresenter
{
    Task SelectFactory(string? id);
}
