/*
 * Each handler answers one event of the settings window and mostly passes it on to a view, a
 * feature or the platform. The language and quality popups work on a selection in the UI context,
 * which is filled here before the popup opens. The sound switches go through Then, which reports a
 * change after it has been carried out. Links and the support mail take their address from the
 * configuration through Address and end in OpenLink, which copes with a missing one.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.Audio;
using Quarrin.CustomEvents;
using Quarrin.Localization;
using Quarrin.Presenters.Profile;
using Quarrin.Quality;
using Quarrin.SettingsView;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Controllers;

/// <summary>Answers the settings window's buttons: its popups, the sound switches, the links and the support mail.</summary>
public sealed class SettingsViewController(
    ISounds sounds,
    ISettingsAnalytics analytics,
    IConfigService configService,
    ILocalizationFeature localizationFeature,
    IViewStateMachine viewState,
    IProfilePresenter idProvider,
    IUiContext uiContext,
    IQualityFeature qualityFeature,
    ISettingsView settingsView,
    Quarrin.Popups.IInformationPopupPresenter informationPopup
) : CustomController
{
    /// <summary>
    /// These are keys of configuration rows, not addresses; Address looks up the value behind them.
    /// </summary>
    public const string DiscordUrl = "DiscordUrl";
    public const string FacebookUrl = "FacebookUrl";
    public const string MailUrl = "MailUrl";

    [CustomEventHandler(typeof(SettingsViewFeatureEvents), nameof(SettingsViewFeatureEvents.ShowSettings))]
    private void HandleShowSettings() => settingsView.ShowSettings().Forget();

    [CustomEventHandler(typeof(SettingsViewFeatureEvents), nameof(SettingsViewFeatureEvents.OpenChangeLocalePopup))]
    private void HandleOpenChangeLocalePopup()
    {
        // The earlier and the new language both start as the current one, so the popup opens with
        // no change pending. They must be set before the switch, for the popup to find them.
        uiContext.LanguageSelection.SetupBeforeSelectionLanguage(localizationFeature.CurrentLocale);
        uiContext.LanguageSelection.SetupNewLanguage(localizationFeature.CurrentLocale);
        viewState.SwitchTo(ViewStates.LanguageSettingsPopup).Forget();
    }

    [CustomEventHandler(typeof(SettingsViewFeatureEvents), nameof(SettingsViewFeatureEvents.OpenChangeQualityPopup))]
    private void HandleOpenQualityPopup()
    {
        // The first value is the level that a revert goes back to, the second the one that an
        // apply saves. Both start at the current level, so applying without a pick keeps that
        // level.
        uiContext.QualitySelection.SetupBeforeSelectionQualityLevel(qualityFeature.CurrentQualityLevel);
        uiContext.QualitySelection.SetupNewQualityLevel(qualityFeature.CurrentQualityLevel);
        viewState.SwitchTo(ViewStates.QualitySettingsPopup).Forget();
    }

    /// <summary>
    /// The toggle has already started when Then receives its task; the analytics method is passed
    /// uncalled, so that it runs afterwards.
    /// </summary>
    [CustomEventHandler(typeof(SettingsViewFeatureEvents), nameof(SettingsViewFeatureEvents.TurnOnMusic))]
    private void HandleMusicOn() => Then(sounds.ToggleMusic(true), analytics.SendEnableMusicAnalyticData).Forget();

    [CustomEventHandler(typeof(SettingsViewFeatureEvents), nameof(SettingsViewFeatureEvents.TurnOffMusic))]
    private void HandleMusicOff() => Then(sounds.ToggleMusic(false), analytics.SendDisableMusicAnalyticData).Forget();

    [CustomEventHandler(typeof(SettingsViewFeatureEvents), nameof(SettingsViewFeatureEvents.TurnOnSound))]
    private void HandleSoundOn() => Then(sounds.ToggleSound(true), analytics.SendEnableSoundAnalyticData).Forget();

    [CustomEventHandler(typeof(SettingsViewFeatureEvents), nameof(SettingsViewFeatureEvents.TurnOffSound))]
    private void HandleSoundOff() => Then(sounds.ToggleSound(false), analytics.SendDisableSoundAnalyticData).Forget();

    [CustomEventHandler(typeof(SettingsViewFeatureEvents), nameof(SettingsViewFeatureEvents.OpenPromoCodePopup))]
    private void HandleOpenPromoCodePopup() => viewState.SwitchTo(ViewStates.PromoCodePopup).Forget();

    [CustomEventHandler(typeof(SettingsViewFeatureEvents), nameof(SettingsViewFeatureEvents.RestorePurchases))]
    private void HandleRestorePurchases()
    {
        Log.Info("Restore purchases: there is no store to restore them from");
        // The player is told in his own words, not only the log.
        informationPopup.Show(Quarrin.Popups.InformationPopupType.NothingToRestore).Forget();
    }

    [CustomEventHandler(typeof(SettingsViewFeatureEvents), nameof(SettingsViewFeatureEvents.OpenDiscord))]
    private void HandleOpenDiscord()
    {
        // A missing address arrives as null, which OpenLink logs without opening anything.
        OpenLink(Address(DiscordUrl));
        analytics.SendOpenDiscordAnalyticsData();
    }

    [CustomEventHandler(typeof(SettingsViewFeatureEvents), nameof(SettingsViewFeatureEvents.OpenFacebook))]
    private void HandleOpenFacebook()
    {
        OpenLink(Address(FacebookUrl));
        analytics.SendOpenFacebookAnalyticData();
    }

    [CustomEventHandler(typeof(SettingsViewFeatureEvents), nameof(SettingsViewFeatureEvents.OpenMail))]
    private void HandleOpenMail()
    {
        OpenLink(SupportMail());
        analytics.SendOpenMailAnalyticData();
    }

    /// <summary>
    /// Builds a mailto link from the configured address, a fixed subject and a localized body that
    /// carries the player id. Returns null when no address is configured. For an address A the
    /// result has the form mailto:A?subject=SUPPORT&amp;body=..., with the body escaped.
    /// </summary>
    internal string? SupportMail()
    {
        if (Address(MailUrl) is not { } address)
            return null;
        // A dash stands in for an empty id, so the message still shows that no id was known.
        var userId = string.IsNullOrEmpty(idProvider.PlayerId) ? "-" : idProvider.PlayerId;
        // Subject and body are escaped because a raw & or # inside them would cut the field short.
        // For example "a b+c" is first encoded as "a+b%2bc" and then becomes "a%20b%2bc": a real
        // plus is already %2b, so the replacement touches only spaces.
        var subject = MyEscapeURL("SUPPORT");
        var body = MyEscapeURL(localizationFeature.GetSupportMessageLocale(userId));
        return "mailto:" + address + "?subject=" + subject + "&body=" + body;
    }

    /// <summary>Escapes as form data does, and then writes every space as %20, which mail apps read as a space.</summary>
    public static string MyEscapeURL(string url) =>
        System.Web.HttpUtility.UrlEncode(url, System.Text.Encoding.UTF8).Replace("+", "%20");

    /// <summary>The addresses come from the configuration, which a server can change; the platform opens only http, https and mailto.</summary>
    public static void OpenLink(string? url)
    {
        if (string.IsNullOrEmpty(url))
            Log.Warning("[SETTINGS] No address to open");
        else
            Application.OpenUrl(url);
    }

    /// <summary>
    /// A missing row, a null value and an empty value all give null and a warning that names the
    /// key, so callers have one case to test for.
    /// </summary>
    private string? Address(string key)
    {
        var value = configService.Get<ZodiDovovodez.Core.Configs.MetaConfig>(key)?.Value;
        if (string.IsNullOrEmpty(value))
            Log.Warning($"[SETTINGS] The configuration has no address {key}");
        return string.IsNullOrEmpty(value) ? null : value;
    }

    /// <summary>
    /// Awaits the change before it reports it: if the action fails, the exception leaves this
    /// method and no analytics are sent.
    /// </summary>
    private static async Task Then(Task action, Action report)
    {
        await action;
        report();
    }
}
