/*
 * Keeps three independent on/off flags behind two interfaces, so one shared instance can serve
 * both. They all start as false, and the last call wins: two DisableInteraction calls are undone
 * by a single EnableInteraction.
 */
namespace Quarrin.Views.Providers;

/// <summary>The UI flags that the game scene's routes set and several views read.</summary>
public sealed class UIDataProvider : IHudInteractionProvider, IDialogVisibilityProvider
{
    public bool IsCharacterHidden { get; private set; }
    public bool IsNativeDialogsHidden { get; private set; }
    public bool IsInteractionsLocked { get; private set; }

    public void DisableInteraction() => IsInteractionsLocked = true;

    public void EnableInteraction() => IsInteractionsLocked = false;

    public void HideNativeDialogs() => IsNativeDialogsHidden = true;

    public void ShowNativeDialogs() => IsNativeDialogsHidden = false;

    public void HideCharacter() => IsCharacterHidden = true;

    public void ShowCharacter() => IsCharacterHidden = false;
}
