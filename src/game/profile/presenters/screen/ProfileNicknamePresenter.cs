/*
 * Checks a typed nickname in steps and then asks the backend to apply it. TryChangeNickname
 * normalises the text, runs the local filters, which can refuse it without a request, and
 * translates the backend's status into a ChangeNicknameResult. It does not touch the shown name
 * itself: that changes when ProfileEventsHandler fires NicknameChanged, which OnNicknameChanged
 * copies into the reactive property. CheckInputNickname is a lighter test of length alone, so a
 * name that passes it can still be refused.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Quarrin.Adapters.Profile;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Rx;

namespace Quarrin.Presenters.Profile.Screen;

public interface IProfileNicknamePresenter
{
    IReactiveProperty<string> Nickname { get; }
    Task ShowEditNickname();
    Task CloseEditNickname();
    bool CheckInputNickname(string text);
    Task<ChangeNicknameResult> TryChangeNickname(string text);
}

/// <summary>The nickname window: the rules a typed name must pass here, then the backend's verdict.</summary>
public sealed class ProfileNicknamePresenter : IProfileNicknamePresenter, IDisposable
{
    private const string LOG_TAG = "ProfileNicknamePresenter";
    /// <summary>
    /// Used for two counts: characters in CheckInputNickname, letters in TryChangeNickname.
    /// </summary>
    private const int MIN_CHAR = 2;
    /// <summary>
    /// Despite its name, it matches one permitted character: a letter, a mark, a digit, a space or
    /// one of the listed signs.
    /// </summary>
    private const string UNAUTHORIZE_PATTERN = @"[\p{L}\p{Mn}\p{Nd} !?_\-.@؟]";

    // Letters only: marks on their own make no name.
    private const string CHAR_PATTERN = @"\p{L}";

    private readonly IUiViewSwitchService _viewSwitchService;
    private readonly IChangeNicknameUseCase _changeNicknameUseCase;
    private readonly IProfanityFilter _profanityFilter;
    private readonly IProfileAnalytics _profileAnalytics;
    private readonly ICharFilter _charFilter;
    private readonly ReactiveProperty<string> _nickname;
    private readonly Regex _unauthorizedRegex = new(UNAUTHORIZE_PATTERN, RegexOptions.IgnoreCase);
    private readonly Regex _charRegex = new(CHAR_PATTERN, RegexOptions.IgnoreCase);
    private readonly IDisposable _disposable;

    public ProfileNicknamePresenter(
        IUiViewSwitchService viewSwitchService,
        IChangeNicknameUseCase changeNicknameUseCase,
        IGlimraQuarrin glimra,
        IProfanityFilter profanityFilter,
        IProfileAnalytics profileAnalytics,
        ICharFilter charFilter,
        ProfileEventsHandler events
    )
    {
        _viewSwitchService = viewSwitchService;
        _changeNicknameUseCase = changeNicknameUseCase;
        _profanityFilter = profanityFilter;
        _profileAnalytics = profileAnalytics;
        _charFilter = charFilter;
        // Starts from the stored name, and exists before the subscription whose handler writes to
        // it.
        _nickname = new(glimra.Player.Nickname);
        _disposable = events.NicknameChanged.Subscribe(OnNicknameChanged);
    }

    public IReactiveProperty<string> Nickname => _nickname;

    public Task ShowEditNickname()
    {
        _profileAnalytics.SendOpenNicknameWindow(_nickname.Value);
        return _viewSwitchService.SwitchTo(ViewStates.PlayerNickName);
    }

    public Task CloseEditNickname() => _viewSwitchService.SwitchToPrevious();

    /// <summary>
    /// Counts after normalising: an "e" followed by a combining acute accent becomes one character,
    /// so it is too short, and so is a single letter among spaces.
    /// </summary>
    public bool CheckInputNickname(string text) => Normalised(text).Length >= MIN_CHAR;

    /// <summary>
    /// The form in which a name is checked and sent, as the backend checks and keeps it: without the spaces around it, and composed,
    /// so that names that look the same are the same name.
    /// </summary>
    public static string Normalised(string text)
    {
        try
        {
            return text.Trim().Normalize(NormalizationForm.FormC);
        }
        catch (ArgumentException)
        {
            // Half of a character pair has no composed form; the character rules below turn it down.
            return text.Trim();
        }
    }

    public async Task<ChangeNicknameResult> TryChangeNickname(string text)
    {
        // From here on the checks, the log and the backend all see the same form; the text must
        // not be null.
        text = Normalised(text);
        Log.Info($"[{LOG_TAG}] Change nickname: {text} started");
        // True from the filter means that it objects to the text.
        if (_profanityFilter.ProcessSentence(text, out _))
            return ChangeNicknameResult.NotPassFilter;
        // Digits and signs do not count: "A1" has two characters and passes CheckInputNickname,
        // but its single letter makes it too short here.
        if (_charRegex.Count(text) < MIN_CHAR)
            return ChangeNicknameResult.NickIsShort;
        // Each match is one character, so fewer matches than characters means that at least one is
        // not permitted: "Tom#1" gives 4 matches for a length of 5. Characters stored as surrogate
        // pairs match neither half and are refused too.
        if (_unauthorizedRegex.Count(text) < text.Length || _charFilter.HasUnsupportedChar(text))
            return ChangeNicknameResult.UnauthorizedCharacters;
        var status = await _changeNicknameUseCase.TryApplyNickname(text);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[{0}] Change nickname result with status: {1}", LOG_TAG, status));
        // A status without an arm of its own counts as Valid, so a new kind of refusal must be
        // added here.
        return status switch
        {
            ChangeNicknameStatus.ALREADY_USED => ChangeNicknameResult.NickIsOccupied,
            ChangeNicknameStatus.SHORT_NAME or ChangeNicknameStatus.LONG_NAME => ChangeNicknameResult.NickIsShort,
            ChangeNicknameStatus.BAD_SYMBOLS => ChangeNicknameResult.UnauthorizedCharacters,
            ChangeNicknameStatus.PROFANITY => ChangeNicknameResult.NotPassFilter,
            ChangeNicknameStatus.CONNECTION_ERROR => ChangeNicknameResult.PlayerOffline,
            _ => ChangeNicknameResult.Valid,
        };
    }

    /// <summary>
    /// Ends the subscription, so later name changes no longer reach this presenter.
    /// </summary>
    public void Dispose() => _disposable.Dispose();

    /// <summary>
    /// Runs for each NicknameChanged event, whoever caused it, so the analytics report follows the
    /// event and not the player's attempt.
    /// </summary>
    private void OnNicknameChanged(string nickname)
    {
        _nickname.Value = nickname;
        _profileAnalytics.SendChangeName(nickname);
    }
}
