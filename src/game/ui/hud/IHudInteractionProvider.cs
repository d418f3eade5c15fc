namespace Quarrin.Views.Providers;

/// <summary>Whether the HUD takes clicks; a flag, not a count.</summary>
public interface IHudInteractionProvider
{
    bool IsInteractionsLocked { get; }

    void DisableInteraction();

    void EnableInteraction();
}
