/*
 * Opens a support mail whose text carries the player id stored in the preferences, or a fixed text
 * while none is stored.
 */
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>The support button of the popups at the end of the content.</summary>
public sealed class MailSenderViewModel(ILocalizationService localization, IConfigService config) : ViewModel
{
    public const string NotDefined = "NOT DEFINED";
    private const string PlayerIdPreference = "player_profile_id";

    /// <summary>
    /// Read anew on each access, so an id stored later is used without a new view model.
    /// </summary>
    public string UserId => Preferences.Has(PlayerIdPreference) ? Preferences.GetString(PlayerIdPreference) : NotDefined;

    public void SendFeedback() => SupportMail.Open(config, SupportMail.Message(localization, UserId));
}
