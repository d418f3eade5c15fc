/*
 * Keeps the search conditions of the clan browser and sends them off on request. The constructor
 * connects the language display and then fills in the defaults, so no further call is needed
 * before use. The setters only store; applying passes the stored values to one use case, while
 * resetting calls another and then restores the defaults. On success both raise FilterApplyEvent
 * and return to the previous window. The window is meant for players without a clan and leaves
 * when MyCorporation is set.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Optional.Localization;
using Tolvek.Rx;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>The search of the clan browser: a name, a join type, a language, a minimum level and a range of member counts.</summary>
public interface ICorporationFilterWindowPresenter : ICorporationWindowPresenter
{
    /// <summary>
    /// Raised after the list request or the reset has completed and before the window switches
    /// back, so subscribers can already rely on the finished request.
    /// </summary>
    event Action? FilterApplyEvent;
    IReactiveProperty<string> Name { get; }

    /// <summary>None while the search takes clans of either join type, as it does at first.</summary>
    IReactiveProperty<JoinType?> JoinType { get; }
    IReactiveProperty<string> LanguageLocalizationName { get; }
    IReactiveProperty<int> MinLevel { get; }
    IReactiveProperty<int> MinMemberCount { get; }
    IReactiveProperty<int> MaxMemberCount { get; }
    IAsyncAssetProperty<Sprite> LanguageIcon { get; }
    int MaxNameLength { get; }
    IReadOnlyList<int> MinLevelCollection { get; }
    IReadOnlyList<int> MemberCountCollection { get; }
    Task SelectLanguage();
    void SetName(string name);
    void SetJoinType(JoinType? joinType);
    void SetLanguage(string language);
    void SetMinLevel(int level);
    void SetMinMemberCount(int count);
    void SetMaxMemberCount(int count);
    void SetDefaultParameters();
    void OnApplyClick();
    void OnResetClick();
    void OnCancelClick();
}

public sealed class CorporationFilterWindowPresenter : CorporationWindowPresenter, ICorporationFilterWindowPresenter
{
    private const string LOG_TAG = nameof(CorporationFilterWindowPresenter);

    /// <summary>
    /// Covers only the language pick and is cancelled in OnDispose; the list requests use the token
    /// they get from Run.
    /// </summary>
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ILocalizationService _localizationService;
    private readonly ICorporationLoaderPresenter _loaderPresenter;
    private readonly ICorporationLanguageProvider _languageProvider;
    private readonly ICorporationLanguagePresenter _languagePresenter;
    private readonly ICorporationListGettingUseCase _listGettingUseCase;
    private readonly ICorporationListResetUseCase _listResetUseCase;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly ReactiveProperty<string> _name = new("");
    private readonly ReactiveProperty<JoinType?> _joinType = new(null);
    private readonly ReactiveProperty<string> _languageLocalizationName = new("");
    private readonly ReactiveProperty<string> _language = new("");
    private readonly ReactiveProperty<int> _minLevel = new(0);
    private readonly ReactiveProperty<int> _minMemberCount = new(0);
    private readonly ReactiveProperty<int> _maxMemberCount = new(0);
    /// <summary>
    /// Removes ShowLanguage from _language when disposed.
    /// </summary>
    private readonly IDisposable _languageHook;

    public CorporationFilterWindowPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationAsyncActionSecureRunner runner,
        ILocalizationService localizationService,
        ICorporationLoaderPresenter loaderPresenter,
        ICorporationLanguageProvider languageProvider,
        ICorporationLanguagePresenter languagePresenter,
        ICorporationListGettingUseCase listGettingUseCase,
        ICorporationListResetUseCase listResetUseCase,
        IUiViewSwitchService uiViewSwitchService,
        IAsyncAssets asyncAssets
    )
        : base(glimraQuarrin, runner)
    {
        _glimraQuarrin = glimraQuarrin;
        _localizationService = localizationService;
        _loaderPresenter = loaderPresenter;
        _languageProvider = languageProvider;
        _languagePresenter = languagePresenter;
        _listGettingUseCase = listGettingUseCase;
        _listResetUseCase = listResetUseCase;
        _uiViewSwitchService = uiViewSwitchService;
        LanguageIcon = asyncAssets.Create<Sprite>(null);
        // ShowLanguage uses the language provider, the Corporations property and LanguageIcon, so
        // all of them must be set before this line. The subscription in turn precedes
        // SetDefaultParameters, whose write to _language then fills in the displayed name and
        // icon.
        _languageHook = _language.Subscribe(ShowLanguage);
        var corporations = glimraQuarrin.Corporations;
        // Offered to the view as a limit; SetName stores longer text unchanged.
        MaxNameLength = (int)corporations.MaxNameLength;
        MinLevelCollection = [.. corporations.MinPlayerLevelCollection.Select(level => (int)level)];
        MemberCountCollection = [.. corporations.MemberCountCollection.Select(count => (int)count)];
        SetDefaultParameters();
    }

    public event Action? FilterApplyEvent;

    public IReactiveProperty<string> Name => _name;
    public IReactiveProperty<JoinType?> JoinType => _joinType;
    public IReactiveProperty<string> LanguageLocalizationName => _languageLocalizationName;
    public IReactiveProperty<int> MinLevel => _minLevel;
    public IReactiveProperty<int> MinMemberCount => _minMemberCount;
    public IReactiveProperty<int> MaxMemberCount => _maxMemberCount;
    public IAsyncAssetProperty<Sprite> LanguageIcon { get; }
    public int MaxNameLength { get; }
    public IReadOnlyList<int> MinLevelCollection { get; }
    public IReadOnlyList<int> MemberCountCollection { get; }

    private ICorporations Corporations => _glimraQuarrin.Corporations;

    /// <summary>
    /// The picker starts from the current language, and the filter changes only when the pick
    /// returns true. Cancellation is passed on to the caller, while other exceptions are logged and
    /// leave the task completed normally.
    /// </summary>
    public async Task SelectLanguage()
    {
        try
        {
            _languagePresenter.SetLanguage(_language.Value);
            if (await _languagePresenter.SelectLanguage(_cancellationTokenSource.Token))
                _language.Value = _languagePresenter.Language.Value;
        }
        catch (OperationCanceledException)
        {
            throw;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public void SetName(string name) => _name.Value = name;

    public void SetJoinType(JoinType? joinType) => _joinType.Value = joinType;

    public void SetLanguage(string language) => _language.Value = language;

    public void SetMinLevel(int level) => _minLevel.Value = level;

    public void SetMinMemberCount(int count) => _minMemberCount.Value = count;

    public void SetMaxMemberCount(int count) => _maxMemberCount.Value = count;

    /// <summary>
    /// Used by the constructor and after a successful reset. It changes the stored conditions only
    /// and requests no list.
    /// </summary>
    public void SetDefaultParameters()
    {
        _name.Value = "";
        // A name finds its clan whether it is open or takes requests, unless the player narrows the search.
        _joinType.Value = null;
        _minLevel.Value = Corporations.DefaultMinLevel;
        // The first language of the locale's list wins: ["de", "en"] gives "de". A failed lookup
        // or a null or empty list gives DefaultLanguage.
        _language.Value =
            _languageProvider.GetLanguageCollectionForLocale(_localizationService.Locale, out var languages)
            && languages is [var first, ..]
                ? first
                : Corporations.DefaultLanguage;
        _minMemberCount.Value = Corporations.DefaultMinMemberCount;
        _maxMemberCount.Value = Corporations.DefaultMaxMemberCount;
    }

    public void OnApplyClick() => Launch(OrDefault(GetCorporationList, "GetCorporationList_Secure"));

    public void OnResetClick() => Launch(OrDefault(ResetCorporationList, "ResetCorporationList_Secure"));

    /// <summary>
    /// Nothing is requested or restored: conditions changed but not applied stay in the presenter.
    /// </summary>
    public void OnCancelClick() => _uiViewSwitchService.SwitchToPrevious().Forget();

    protected override void OnEnter() => LeaveWhenInClan();

    protected override void OnMyCorporationChange() => LeaveWhenInClan();

    protected override void OnDispose()
    {
        // The hook is released before the icon, so a late language change cannot reach a disposed
        // icon. Cancelling then ends a pick that is still waiting.
        _languageHook.Dispose();
        LanguageIcon.Dispose();
        _cancellationTokenSource.Cancel();
    }

    /// <summary>
    /// Checked on entry and at every change of MyCorporation, so joining a clan while the filter is
    /// open closes it. The running request is stopped before the switch.
    /// </summary>
    private void LeaveWhenInClan()
    {
        if (MyCorporation is null)
            return;
        StopAsyncAction();
        _uiViewSwitchService.SwitchToPrevious().Forget();
    }

    /// <summary>
    /// Common path of both buttons. The actions switch back themselves when they succeed, so only a
    /// false result from Run needs handling here. The id tells Run which action it is given.
    /// </summary>
    private async Task OrDefault(Func<CancellationToken, Task> action, string id)
    {
        if (!await Run(action, id))
            await _uiViewSwitchService.SwitchToDefault();
    }

    /// <summary>
    /// If the request throws, neither the event nor the switch back happens, and the exception
    /// passes on to Run.
    /// </summary>
    private async Task GetCorporationList(CancellationToken token)
    {
        using var hold = _loaderPresenter.Open();
        var (name, joinType, language) = (_name.Value, _joinType.Value, _language.Value);
        var (minCount, maxCount, minLevel) = (_minMemberCount.Value, _maxMemberCount.Value, _minLevel.Value);
        // A join type of null prints as nothing, so a search for either type logs like [Wolves, ,
        // en, 1, 50, 3]. The order differs from that of the call below, where the join type comes
        // after the counts.
        Log.Info($"[{LOG_TAG}] Get corporation list [{name}, {joinType}, {language}, {minCount}, {maxCount}, {minLevel}]");
        await _listGettingUseCase
            .GetCorporationList(name, language, minCount, maxCount, joinType, minLevel)
            .WaitForComplete(token);
        RaiseFilterApply();
        await _uiViewSwitchService.SwitchToPrevious();
    }

    private async Task ResetCorporationList(CancellationToken token)
    {
        using var hold = _loaderPresenter.Open();
        Log.Info($"[{LOG_TAG}] Reset corporation list");
        await _listResetUseCase.ResetCorporationList().WaitForComplete(token);
        // Comes after the awaited reset, so a failed or cancelled one leaves the player's
        // conditions untouched. It precedes the event, so subscribers that read this presenter see
        // the defaults.
        SetDefaultParameters();
        RaiseFilterApply();
        await _uiViewSwitchService.SwitchToPrevious();
    }

    /// <summary>
    /// A subscriber's exception is logged and goes no further; otherwise it would reach Run as a
    /// failure of a request that had succeeded, and the switch back would be skipped.
    /// </summary>
    private void RaiseFilterApply()
    {
        try
        {
            FilterApplyEvent?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// Runs on changes of _language and uses the value passed in. An empty icon path becomes null
    /// before it is set as the asset name.
    /// </summary>
    private void ShowLanguage(string language)
    {
        _languageProvider.GetLocalizationName(language, Corporations.DefaultLanguage, out var name);
        _languageLocalizationName.Value = name;
        _languageProvider.GetIconPath(language, Corporations.DefaultLanguage, out var icon);
        LanguageIcon.SetAssetName(string.IsNullOrEmpty(icon) ? null : icon);
    }
}
