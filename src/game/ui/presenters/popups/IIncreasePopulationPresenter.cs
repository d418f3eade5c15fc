namespace Quarrin.Presenters.Popups;

/// <summary>The popup that asks for more population.</summary>
public interface IIncreasePopulationPresenter
{
    /// <summary>True when the player chose to go on to the houses.</summary>
    Task<bool> Show();
}
