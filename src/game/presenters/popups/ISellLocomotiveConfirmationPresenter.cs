namespace Quarrin.Presenters.Popups;

/// <summary>Asks the player to confirm the sale of one locomotive.</summary>
public interface ISellLocomotiveConfirmationPresenter
{
    Task<bool> Show(string itemId);
}
