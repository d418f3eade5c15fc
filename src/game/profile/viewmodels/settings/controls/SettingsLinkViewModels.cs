/*
 * Turns clicks in the settings window into events: each button's view model keeps no state and
 * fires one event, leaving the action itself to the subscribers.
 */
using Tolvek.Core.Ui;

namespace Quarrin.SettingsView;

public sealed class PromoCodeSettingsViewModel : ViewModelBehaviour
{
    public void OpenPromoCodeClicked() => SettingsViewFeatureEvents.OpenPromoCodePopup.Fire();
}

/// <summary>
/// The click only starts the restore; nothing here waits for a result or shows one.
/// </summary>
public sealed class RestorePurchasesViewModel : ViewModelBehaviour
{
    public void RestorePurchasesClicked() => SettingsViewFeatureEvents.RestorePurchases.Fire();
}

public sealed class SupportDiscordViewModel : ViewModelBehaviour
{
    public void DiscordClicked() => SettingsViewFeatureEvents.OpenDiscord.Fire();
}

public sealed class SupportFacebookViewModel : ViewModelBehaviour
{
    public void FacebookClicked() => SettingsViewFeatureEvents.OpenFacebook.Fire();
}

public sealed class SupportMailViewModel : ViewModelBehaviour
{
    public void MailClicked() => SettingsViewFeatureEvents.OpenMail.Fire();
}

/// <summary>Marks the root of the settings window, whose controls each have a view model of their own.</summary>
public sealed class NewSettingsViewModel : ViewModelBehaviour;
