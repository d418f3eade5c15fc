namespace Quarrin.Presenters.Popups;

/// <summary>The popup in which the player picks a locomotive type whose spares to sell; null when closed.</summary>
public interface ISellDuplicateLocomotivePresenter
{
    Task<string?> Show();
}
