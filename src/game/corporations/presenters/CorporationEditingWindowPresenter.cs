/*
 * Holds the state of the clan form as reactive properties, which the view reads and the creation
 * and updating forms fill. Input arrives through the Set and On methods, and handlers on the
 * language and logotype turn each change into what is displayed. Both can also be picked through
 * separate presenters, whose result is written back only when the pick returns true. Each text has
 * an error value and a separate visibility flag: a failed check raises the flag and typing lowers
 * it. Derived classes supply the initial values by overriding ResetValues and start their own
 * requests.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations.Extensions;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Api;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>The form shared by the creation of a clan and the editing of the player's own.</summary>
public interface ICorporationEditingWindowPresenter : ICorporationWindowPresenter
{
    IReactiveProperty<string> Name { get; }
    IReactiveProperty<NameError> NameError { get; }
    IReactiveProperty<bool> NameErrorVisible { get; }
    IReactiveProperty<string> Description { get; }
    IReactiveProperty<DescriptionError> DescriptionError { get; }
    IReactiveProperty<bool> DescriptionErrorVisible { get; }
    IReactiveProperty<JoinType> JoinType { get; }
    IReactiveProperty<string> LanguageLocalizationName { get; }
    IReactiveProperty<int> MinLevel { get; }
    IAsyncAssetProperty<Sprite> LanguageIcon { get; }
    IAsyncAssetProperty<Sprite> LogotypeIcon { get; }
    int MinNameLength { get; }
    int MaxNameLength { get; }
    int MaxDescriptionLength { get; }
    /// <summary>
    /// Levels the view can offer; SetMinLevel does not check its argument against them.
    /// </summary>
    IReadOnlyList<int> MinLevelCollection { get; }
    Task SelectLanguage();
    Task SelectLogotype();
    void ResetValues();
    void SetName(string name);
    void SetNameError(NameError error);
    void SetNameErrorVisibility(bool visible);
    void SetDescription(string description);
    void SetDescriptionError(DescriptionError error);
    void SetDescriptionErrorVisibility(bool visible);
    void SetJoinType(JoinType joinType);
    void SetLanguage(string language);
    void SetLogotype(string logotype);
    void SetMinLevel(int level);
    void OnNameChange(string name);
    void OnDescriptionChange(string description);
    void OnCancelClick();
}

public abstract class CorporationEditingWindowPresenter : CorporationWindowPresenter, ICorporationEditingWindowPresenter
{
    /// <summary>
    /// Lives as long as the presenter and covers only the language and logotype picks. Actions
    /// started through Run get their token from there instead.
    /// </summary>
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICorporationLanguageProvider _languageProvider;
    private readonly ICorporationLogotypeProvider _logotypeProvider;
    private readonly ICorporationLanguagePresenter _languagePresenter;
    private readonly ICorporationLogotypePresenter _logotypePresenter;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    /// <summary>
    /// Detaches both handlers that the constructor attaches; disposed first in OnDispose.
    /// </summary>
    private readonly IDisposable _hooks;

    protected CorporationEditingWindowPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationAsyncActionSecureRunner runner,
        ICorporationLanguageProvider languageProvider,
        ICorporationLogotypeProvider logotypeProvider,
        ICorporationLanguagePresenter languagePresenter,
        ICorporationLogotypePresenter logotypePresenter,
        IUiViewSwitchService uiViewSwitchService,
        IAsyncAssets asyncAssets
    )
        : base(glimraQuarrin, runner)
    {
        _glimraQuarrin = glimraQuarrin;
        _languageProvider = languageProvider;
        _logotypeProvider = logotypeProvider;
        _languagePresenter = languagePresenter;
        _logotypePresenter = logotypePresenter;
        _uiViewSwitchService = uiViewSwitchService;
        LanguageIcon = asyncAssets.Create<Sprite>(null);
        LogotypeIcon = asyncAssets.Create<Sprite>(null);
        // The icons are created above because the handlers write to them. Attaching does not run
        // the handlers here, so the language name stays empty and the icons keep a null asset
        // until a value changes, normally through ResetValues.
        EditedLanguage.OnChange += ShowLanguage;
        EditedLogotype.OnChange += ShowLogotype;
        _hooks = App.AsDisposable(() =>
        {
            EditedLanguage.OnChange -= ShowLanguage;
            EditedLogotype.OnChange -= ShowLogotype;
        });
        var corporations = glimraQuarrin.Corporations;
        // The limits are read once, at construction, and serve the view. No setter in this class
        // enforces them, so a name that is too long is stored as it is.
        MinNameLength = (int)corporations.MinNameLength;
        MaxNameLength = (int)corporations.MaxNameLength;
        MaxDescriptionLength = (int)corporations.MaxDescriptionLength;
        // The spread builds a new list, so later changes to the source collection do not show up
        // here.
        MinLevelCollection = [.. corporations.MinPlayerLevelCollection.Select(level => (int)level)];
    }

    public IReactiveProperty<string> Name => EditedName;
    public IReactiveProperty<NameError> NameError => EditedNameError;
    public IReactiveProperty<bool> NameErrorVisible => EditedNameErrorVisible;
    public IReactiveProperty<string> Description => EditedDescription;
    public IReactiveProperty<DescriptionError> DescriptionError => EditedDescriptionError;
    public IReactiveProperty<bool> DescriptionErrorVisible => EditedDescriptionErrorVisible;
    public IReactiveProperty<JoinType> JoinType => EditedJoinType;
    public IReactiveProperty<string> LanguageLocalizationName => EditedLanguageLocalizationName;
    public IReactiveProperty<int> MinLevel => EditedMinLevel;
    public IAsyncAssetProperty<Sprite> LanguageIcon { get; }
    public IAsyncAssetProperty<Sprite> LogotypeIcon { get; }
    public int MinNameLength { get; }
    public int MaxNameLength { get; }
    public int MaxDescriptionLength { get; }
    public IReadOnlyList<int> MinLevelCollection { get; }
    public IReactiveProperty<string> Language => EditedLanguage;
    public IReactiveProperty<string> Logotype => EditedLogotype;

    /// <summary>
    /// Writable side of the public properties above, which return these same objects. Derived
    /// classes write here directly, while the view goes through the Set and On methods.
    /// </summary>
    protected ReactiveProperty<string> EditedName { get; } = new("");
    protected ReactiveProperty<NameError> EditedNameError { get; } = new(default);
    protected ReactiveProperty<bool> EditedNameErrorVisible { get; } = new(false);
    protected ReactiveProperty<string> EditedDescription { get; } = new("");
    protected ReactiveProperty<DescriptionError> EditedDescriptionError { get; } = new(default);
    protected ReactiveProperty<bool> EditedDescriptionErrorVisible { get; } = new(false);
    protected ReactiveProperty<JoinType> EditedJoinType { get; } = new(default);
    protected ReactiveProperty<string> EditedLanguageLocalizationName { get; } = new("");
    protected ReactiveProperty<string> EditedLanguage { get; } = new("");
    protected ReactiveProperty<string> EditedLogotype { get; } = new("");
    protected ReactiveProperty<int> EditedMinLevel { get; } = new(0);

    /// <summary>
    /// Looks at the visibility flags and not at the error values, because an old error value
    /// remains after typing has hidden it.
    /// </summary>
    protected bool HasValidationErrors => EditedNameErrorVisible.Value || EditedDescriptionErrorVisible.Value;

    private ICorporations Corporations => _glimraQuarrin.Corporations;

    /// <summary>
    /// Hands the current language to the picker first, so that it starts from the form's choice.
    /// When the pick returns false the form keeps its language; when true, the new value also
    /// refreshes name and icon through ShowLanguage.
    /// </summary>
    public Task SelectLanguage() =>
        Pick(async token =>
        {
            _languagePresenter.SetLanguage(EditedLanguage.Value);
            if (await _languagePresenter.SelectLanguage(token))
                EditedLanguage.Value = _languagePresenter.Language.Value;
        });

    /// <summary>
    /// Works like SelectLanguage, with ShowLogotype refreshing the icon.
    /// </summary>
    public Task SelectLogotype() =>
        Pick(async token =>
        {
            _logotypePresenter.SetLogotype(EditedLogotype.Value);
            if (await _logotypePresenter.SelectLogotype(token))
                EditedLogotype.Value = _logotypePresenter.Logotype.Value;
        });

    /// <summary>
    /// Overrides call this first and then write their own values. It lowers the flags only, so
    /// errors from an earlier visit do not greet the player on a fresh form.
    /// </summary>
    public virtual void ResetValues()
    {
        EditedNameErrorVisible.Value = false;
        EditedDescriptionErrorVisible.Value = false;
    }

    /// <summary>
    /// The stored name can differ from the typed text, because it goes through
    /// RemoveSurrogatePairs. Characters beyond U+FFFF, such as most emoji, take such a pair in
    /// UTF-16. A visible error stays visible; OnNameChange is the call that hides it.
    /// </summary>
    public void SetName(string name) => EditedName.Value = name.RemoveSurrogatePairs();

    public void SetNameError(NameError error) => EditedNameError.Value = error;

    public void SetNameErrorVisibility(bool visible) => EditedNameErrorVisible.Value = visible;

    public void SetDescription(string description) => EditedDescription.Value = description.RemoveSurrogatePairs();

    public void SetDescriptionError(DescriptionError error) => EditedDescriptionError.Value = error;

    public void SetDescriptionErrorVisibility(bool visible) => EditedDescriptionErrorVisible.Value = visible;

    public void SetJoinType(JoinType joinType) => EditedJoinType.Value = joinType;

    public void SetLanguage(string language) => EditedLanguage.Value = language;

    public void SetLogotype(string logotype) => EditedLogotype.Value = logotype;

    public void SetMinLevel(int level) => EditedMinLevel.Value = level;

    /// <summary>
    /// For typing by the player: the old error referred to the old text, so it is hidden until the
    /// next check fails.
    /// </summary>
    public void OnNameChange(string name)
    {
        SetName(name);
        SetNameErrorVisibility(false);
    }

    public void OnDescriptionChange(string description)
    {
        SetDescription(description);
        SetDescriptionErrorVisibility(false);
    }

    /// <summary>
    /// Only switches the window. The edited values stay in the presenter until ResetValues or a
    /// setter replaces them.
    /// </summary>
    public void OnCancelClick() => _uiViewSwitchService.SwitchToPrevious().Forget();

    /// <summary>
    /// The error is set before it is made visible, so a listener on the flag already reads the new
    /// error and not the previous one.
    /// </summary>
    protected void OnNameCheckFailed(NameError error)
    {
        SetNameError(error);
        SetNameErrorVisibility(true);
    }

    protected void OnDescriptionCheckFailed(DescriptionError error)
    {
        SetDescriptionError(error);
        SetDescriptionErrorVisibility(true);
    }

    protected override void OnDispose()
    {
        // Handlers go first, so that no late change of language or logotype calls SetAssetName on
        // a disposed icon. The cancellation then ends a pick that is still waiting.
        _hooks.Dispose();
        LanguageIcon.Dispose();
        LogotypeIcon.Dispose();
        _cancellationTokenSource.Cancel();
    }

    /// <summary>
    /// Shared error handling of both picks. Cancellation is rethrown, so the caller's task ends as
    /// cancelled; any other exception is logged and the task completes normally with the form
    /// unchanged unless the pick had already written its value.
    /// </summary>
    private async Task Pick(Func<CancellationToken, Task> picking)
    {
        try
        {
            await picking(_cancellationTokenSource.Token);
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

    /// <summary>
    /// Both lookups receive the default language next to the current one. An empty icon path is
    /// turned into null, the same value the icon is created with, so an empty string is not passed
    /// on as an asset name.
    /// </summary>
    private void ShowLanguage()
    {
        _languageProvider.GetLocalizationName(EditedLanguage.Value, Corporations.DefaultLanguage, out var name);
        EditedLanguageLocalizationName.Value = name;
        _languageProvider.GetIconPath(EditedLanguage.Value, Corporations.DefaultLanguage, out var icon);
        LanguageIcon.SetAssetName(string.IsNullOrEmpty(icon) ? null : icon);
    }

    private void ShowLogotype()
    {
        // The lookup gives two icon paths; the form shows the second and discards the first.
        _logotypeProvider.GetIconPath(EditedLogotype.Value, Corporations.DefaultLogotype, out _, out var bigIcon);
        LogotypeIcon.SetAssetName(string.IsNullOrEmpty(bigIcon) ? null : bigIcon);
    }
}
