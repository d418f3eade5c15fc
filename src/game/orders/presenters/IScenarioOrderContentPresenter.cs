namespace Quarrin.Presenters.Orders;

/// <summary>Shows what finished story orders built and the player has not seen yet.</summary>
public interface IScenarioOrderContentPresenter
{
    Task ShowUnclaimedContent();
}
