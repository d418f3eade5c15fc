/*
 * Backs a settings window that shows build data and the player's id, changes the locale, switches
 * music and sound, opens the support mail and reports to analytics. Construct takes the audio
 * state from the inventory on injection, while OnEnable reads the player's id anew. A toggle goes
 * first to the sound controller and then through the HasMusic or HasVolume setter, which sets the
 * audio parameter, reports and notifies. The flags here mean "on", but the inventory and the
 * controller speak of "disabled", so values are negated at both ends.
 */
using Quarrin.Model.Interfaces;
using Quarrin.Model.Items;
using Quarrin.Presenters.Profile;
using Tolvek.Audio;
using Tolvek.Core.Framework;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>The classic settings window: build data, the player's id, languages, the two audio switches and the support mail.</summary>
public sealed class SettingsViewModel : UiWindowBase
{
    private const string EventName = "settings";
    private const string RefsHeads = "refs/heads/";

    [Wired]
    internal string musicRtpc = "Music_RTPC";

    [Wired]
    internal string volumeRtpc = "SFX_RTPC";

    [Inject]
    private readonly ILocalizationService _localizationManager = null!;

    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IBuildInfoProvider _buildInfo = null!;

    [Inject]
    private readonly IProfilePresenter _playerIdProvider = null!;

    [Inject]
    private readonly IInventory _inventory = null!;

    [Inject]
    private readonly IAnalyticsService _analyticsService = null!;

    [Inject]
    private readonly ISoundController _soundController = null!;

    private string _userId = MailSenderViewModel.NotDefined;
    private bool _hasMusic;
    private bool _hasSound;
    private bool _isSwitchingAudio;
    private bool _isOnline;

    public string Version => Application.Version;
    /// <summary>
    /// "refs/heads/main" becomes "main"; a name without that text stays as it is.
    /// </summary>
    public string BuildBranch => _buildInfo.Branch.Replace(RefsHeads, "");
    /// <summary>
    /// The length check is needed because slicing eight characters out of a shorter string would
    /// throw.
    /// </summary>
    public string BuildRevision => _buildInfo.Revision.Length > 8 ? _buildInfo.Revision[..8] : _buildInfo.Revision;
    public int BundleVersion => _buildInfo.BundleVersionCode;

    public string UserId
    {
        get => _userId;
        set => SetField(ref _userId, value);
    }

    public bool IsOnline
    {
        get => _isOnline;
        set => SetField(ref _isOnline, value);
    }

    public string[] Languages
    {
        get
        {
            string[] names = [.. Locales.Select(Localize)];
            Log.Info("Ls:" + string.Join(",", names));
            return names;
        }
    }

    public string Language
    {
        get => Localize(_localizationManager.Locale);
        set
        {
            var locales = Locales;
            // The setter receives a localized name, so it finds the locale by localizing each
            // candidate until one matches; of equal names the first is taken. An unknown name or
            // the current locale changes nothing and reports nothing.
            var index = locales.ToList().FindIndex(locale => Localize(locale) == value);
            if (index < 0 || locales[index] == _localizationManager.Locale)
                return;
            _localizationManager.Locale = locales[index];
            Report("change_language_" + locales[index]);
            OnPropertyChanged(nameof(Language));
            // The names in the list are localized texts too, so a new locale can change them along
            // with the current one.
            OnPropertyChanged(nameof(Languages));
        }
    }

    /// <summary>Every write applies and reports, also one that changes nothing.</summary>
    public bool HasMusic
    {
        get => _hasMusic;
        set
        {
            _hasMusic = value;
            AudioModule.SetRtpcValue(musicRtpc, value ? 1 : 0);
            Report(value ? "music_on" : "music_off");
            OnPropertyChanged();
        }
    }

    public bool HasVolume
    {
        get => _hasSound;
        set
        {
            _hasSound = value;
            AudioModule.SetRtpcValue(volumeRtpc, value ? 1 : 0);
            Report(value ? "sound_on" : "sound_off");
            OnPropertyChanged();
        }
    }

    private IReadOnlyList<string> Locales => LocalizationService.Instance.Locales;

    public string Localize(string language) => _localizationManager.GetString("Lid" + language);

    public string LocalizeQuality(string qualityName) => _localizationManager.GetString("Qs_" + qualityName);

    public void ToggleMusic() => Toggle(music: true).Forget();

    public void ToggleVolume() => Toggle(music: false).Forget();

    public void DiscordClicked() => Report("tap_discord");

    public void MailClicked() => Report("tap_mail");

    public void SendFeedback() => SupportMail.Open(_configManager, SupportMail.Message(_localizationManager, _userId));

    [Inject]
    private void Construct()
    {
        var audio = _inventory.Single<AudioData>();
        // Going through the setters passes the stored state on to the audio parameters at once. It
        // also sends one on or off report for each switch during injection.
        HasMusic = !audio.IsMusicDisabled;
        HasVolume = !audio.IsSoundDisabled;
    }

    protected override void OnEnable()
    {
        Report("open_tab");
        var playerId = _playerIdProvider.PlayerId;
        // The same value goes into the support mail, so a player without an id is named "-" there
        // as well.
        UserId = string.IsNullOrEmpty(playerId) ? "-" : playerId;
        IsOnline = !string.IsNullOrEmpty(playerId);
    }

    protected override void OnDisable() => Report("close_tab");

    private async Task Toggle(bool music)
    {
        // Both switches share this flag, so a click on either one is dropped while a change is
        // under way.
        if (_isSwitchingAudio)
            return;
        var was = music ? _hasMusic : _hasSound;
        _isSwitchingAudio = true;
        // The controller takes both flags, so the one not toggled is passed as it stands. With
        // both on, toggling music gives was = true, isSoundDisabled = false and isMusicDisabled =
        // true: the old "on" value is the new "disabled" value.
        await _soundController.SetupAudioAsync(
            isSoundDisabled: music ? !_hasSound : was,
            isMusicDisabled: music ? was : !_hasMusic
        );
        _isSwitchingAudio = false;
        if (music)
            HasMusic = !was;
        else
            HasVolume = !was;
    }

    private void Report(string action) => _analyticsService.SendEvent(EventName, new() { ["action"] = action }, flush: false);
}
