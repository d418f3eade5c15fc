namespace Quarrin.Views.Providers;

/// <summary>Whether the order's character and the native-style dialogs are hidden.</summary>
public interface IDialogVisibilityProvider
{
    bool IsCharacterHidden { get; }
    bool IsNativeDialogsHidden { get; }

    void HideNativeDialogs();

    void ShowNativeDialogs();

    void HideCharacter();

    void ShowCharacter();
}
