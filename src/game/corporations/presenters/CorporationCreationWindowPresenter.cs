/*
 * Drives two forms over one shared base: one founds a clan for a price, the other changes the clan
 * the player already belongs to. ResetValues fills the inherited Edited properties, from the
 * game's defaults in the first and from MyCorporation in the second; no constructor or OnEnter
 * here calls it, so the caller has to. A click launches a task that goes through Run, holds the
 * loader, copies the form values and passes them to a use case. A rejected name or description
 * comes back as an exception and becomes a visible form error. Both forms also watch MyCorporation
 * and leave once it no longer suits them.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Core.Optional.Localization;
using Tolvek.Rx;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>The form of a new clan, with its price.</summary>
public interface ICorporationCreationWindowPresenter : ICorporationEditingWindowPresenter
{
    IReactiveProperty<(string CurrencyId, int Amount)> CreationCost { get; }
    IReactiveProperty<bool> EnoughMoney { get; }
    IAsyncAssetProperty<Sprite> CurrencyIcon { get; }
    void OnCreateClick();
}

public sealed class CorporationCreationWindowPresenter : CorporationEditingWindowPresenter, ICorporationCreationWindowPresenter
{
    private const string LOG_TAG = nameof(CorporationCreationWindowPresenter);
    private const string NOT_ENOUGH_SOURCE = "CorporationCreation";

    /// <summary>
    /// The base class keeps its own references private, so the services needed here are stored a
    /// second time.
    /// </summary>
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICountablesAdapter _countablesAdapter;
    private readonly ILocalizationService _localizationService;
    private readonly ICorporationNameChecker _nameChecker;
    private readonly ICorporationDescriptionChecker _descriptionChecker;
    private readonly ICorporationLanguageProvider _languageProvider;
    private readonly ICorporationLoaderPresenter _loaderPresenter;
    private readonly ICorporationCreationUseCase _creationUseCase;
    private readonly IMissingResourcesFlow _missingResourcesFlow;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    /// <summary>
    /// Holds (null, 0) until ResetValues copies the price in. UpdateEnoughMoney reads the price
    /// from Corporations and does not depend on this value.
    /// </summary>
    private readonly ReactiveProperty<(string CurrencyId, int Amount)> _creationCost = new(default);
    /// <summary>
    /// False until the first OnEnter; kept up to date only between OnEnter and OnLeave.
    /// </summary>
    private readonly ReactiveProperty<bool> _enoughMoney = new(false);

    public CorporationCreationWindowPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICountablesAdapter countablesAdapter,
        ICorporationAsyncActionSecureRunner runner,
        ILocalizationService localizationService,
        ICorporationNameChecker nameChecker,
        ICorporationDescriptionChecker descriptionChecker,
        ICorporationLanguageProvider languageProvider,
        ICorporationLogotypeProvider logotypeProvider,
        ICorporationLanguagePresenter languagePresenter,
        ICorporationLogotypePresenter logotypePresenter,
        ICorporationLoaderPresenter loaderPresenter,
        ICorporationCreationUseCase creationUseCase,
        IMissingResourcesFlow missingResourcesFlow,
        IUiViewSwitchService uiViewSwitchService,
        IAsyncAssets asyncAssets
    )
        : base(
            glimraQuarrin,
            runner,
            languageProvider,
            logotypeProvider,
            languagePresenter,
            logotypePresenter,
            uiViewSwitchService,
            asyncAssets
        )
    {
        _glimraQuarrin = glimraQuarrin;
        _countablesAdapter = countablesAdapter;
        _localizationService = localizationService;
        _nameChecker = nameChecker;
        _descriptionChecker = descriptionChecker;
        _languageProvider = languageProvider;
        _loaderPresenter = loaderPresenter;
        _creationUseCase = creationUseCase;
        _missingResourcesFlow = missingResourcesFlow;
        _uiViewSwitchService = uiViewSwitchService;
        CurrencyIcon = asyncAssets.Create<Sprite>(null);
        // The Corporations property reads _glimraQuarrin, so that field must be assigned before
        // this lookup. If the price's currency is not found among the countables, the icon keeps
        // its null asset name.
        if (glimraQuarrin.Countables.FindCountable(Corporations.CreationCost.CurrencyId) is { } currency)
            CurrencyIcon.SetAssetName(currency.IconPath);
    }

    public IReactiveProperty<(string CurrencyId, int Amount)> CreationCost => _creationCost;
    public IReactiveProperty<bool> EnoughMoney => _enoughMoney;
    public IAsyncAssetProperty<Sprite> CurrencyIcon { get; }

    private ICorporations Corporations => _glimraQuarrin.Corporations;

    /// <summary>
    /// Defaults are written straight to the Edited properties and so skip the surrogate pair
    /// removal of SetName and SetDescription. The base call only hides old errors; their values
    /// stay until the next failed check.
    /// </summary>
    public override void ResetValues()
    {
        base.ResetValues();
        EditedName.Value = Corporations.DefaultName;
        EditedDescription.Value = Corporations.DefaultDescription;
        EditedJoinType.Value = Corporations.DefaultJoinType;
        EditedMinLevel.Value = Corporations.DefaultMinLevel;
        // Takes the first language listed for the current locale. With ["pt", "es"] the form
        // starts at "pt"; when the lookup returns false, or the list is null or empty, the pattern
        // fails and DefaultLanguage is used. The assignment also drives the displayed language
        // name and icon through the base class's OnChange handler.
        EditedLanguage.Value =
            _languageProvider.GetLanguageCollectionForLocale(_localizationService.Locale, out var languages)
            && languages is [var first, ..]
                ? first
                : Corporations.DefaultLanguage;
        EditedLogotype.Value = Corporations.DefaultLogotype;
        _creationCost.Value = Corporations.CreationCost;
    }

    /// <summary>
    /// EnoughMoney is not consulted here; a shortage is handled when the use case throws
    /// NotEnoughMoneyException.
    /// </summary>
    public void OnCreateClick() => Launch(CreateCorporation_Secure());

    protected override void OnEnter()
    {
        // The handler is attached first and then run once by hand, so the flag is current on entry
        // without waiting for a count to change. LeaveWhenInClan comes last, so a leave that it
        // causes finds the handler attached and can remove it.
        _countablesAdapter.OnCountChanged += UpdateEnoughMoney;
        UpdateEnoughMoney(null);
        LeaveWhenInClan();
    }

    /// <summary>
    /// Undoes the subscription of OnEnter. Without it every return to the window would add another
    /// handler, and the adapter would go on updating a window that is not shown.
    /// </summary>
    protected override void OnLeave() => _countablesAdapter.OnCountChanged -= UpdateEnoughMoney;

    protected override void OnMyCorporationChange() => LeaveWhenInClan();

    /// <summary>
    /// The base call must stay: it detaches the language and logotype handlers, disposes their
    /// icons and cancels a pending pick.
    /// </summary>
    protected override void OnDispose()
    {
        CurrencyIcon.Dispose();
        base.OnDispose();
    }

    /// <summary>
    /// Guards the entry and is also the way out after a successful creation, because
    /// CreateCorporation switches no window itself: the form closes when MyCorporation becomes set.
    /// The running action is stopped before the switch, so it does not carry on behind another
    /// window.
    /// </summary>
    private void LeaveWhenInClan()
    {
        if (MyCorporation is null)
            return;
        StopAsyncAction();
        _uiViewSwitchService.SwitchToPrevious().Forget();
    }

    /// <summary>
    /// The argument is ignored: whichever countable changed, the whole price is checked again. For
    /// a price of ("gold", 500) the flag becomes the result of HasEnough("gold", 500).
    /// </summary>
    private void UpdateEnoughMoney(ICountableModel? _)
    {
        var (currency, amount) = Corporations.CreationCost;
        _enoughMoney.Value = _glimraQuarrin.Wallet.HasEnough(currency, amount);
    }

    /// <summary>
    /// A false result from Run leads to the default window. A true result does nothing more here,
    /// which leaves the form open after a rejected name or description so the player can correct
    /// it.
    /// </summary>
    private async Task CreateCorporation_Secure()
    {
        if (!await Run(CreateCorporation, nameof(CreateCorporation_Secure)))
            await _uiViewSwitchService.SwitchToDefault();
    }

    /// <summary>
    /// The four expected failures are caught inside, so they do not reach Run as exceptions and the
    /// typed values stay in the form. Any other exception, cancellation included, passes on to Run.
    /// </summary>
    private async Task CreateCorporation(CancellationToken token)
    {
        // Disposed on every way out of the method, exceptions included, so the loader cannot
        // outlive the request.
        using var hold = _loaderPresenter.Open();
        var (name, description, joinType) = (EditedName.Value, EditedDescription.Value, EditedJoinType.Value);
        var (language, logotype, minLevel) = (EditedLanguage.Value, EditedLogotype.Value, EditedMinLevel.Value);
        Log.Info($"[{LOG_TAG}] Create corporation [{name}, {description}, {joinType}, {language}, {logotype}, {minLevel}]");
        try
        {
            // The first four arguments are all strings, so swapping two of them would still
            // compile. The checks are handed over as delegates and not called here, unlike in
            // UpdateCorporation, which awaits the description check itself.
            await _creationUseCase
                .CreateCorporation(
                    name,
                    logotype,
                    language,
                    description,
                    joinType,
                    minLevel,
                    _nameChecker.Check,
                    _descriptionChecker.Check
                )
                .WaitForComplete(token);
        }
        catch (NotEnoughMoneyException)
        {
            // Not awaited, so this method can end and release the loader while the popup is still
            // open.
            OpenNotEnoughMoneyPopup_Secure().Forget();
        }
        catch (CorporationNameException exception)
        {
            OnNameCheckFailed(exception.Error);
        }
        catch (CorporationDescriptionException exception)
        {
            OnDescriptionCheckFailed(exception.Error);
        }
        catch (NameTakenException)
        {
            // The full name is needed because the inherited NameError property hides the enum of
            // the same name inside this class.
            OnNameCheckFailed(global::Quarrin.ViewLayer.PresentersLayer.Corporations.NameError.AlreadyTaken);
        }
    }

    /// <summary>
    /// Started with Forget, so no caller waits for its outcome; exceptions are therefore caught and
    /// logged here.
    /// </summary>
    private async Task OpenNotEnoughMoneyPopup_Secure()
    {
        try
        {
            var (currency, amount) = Corporations.CreationCost;
            await _missingResourcesFlow.ShowNotEnoughCurrencyPopup(currency, amount, NOT_ENOUGH_SOURCE, false);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}

/// <summary>The leader's editing of the player's own clan; the name stays.</summary>
public interface ICorporationUpdatingWindowPresenter : ICorporationEditingWindowPresenter
{
    void OnSaveClick();
}

public sealed class CorporationUpdatingWindowPresenter : CorporationEditingWindowPresenter, ICorporationUpdatingWindowPresenter
{
    private const string LOG_TAG = nameof(CorporationUpdatingWindowPresenter);

    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICorporationDescriptionChecker _descriptionChecker;
    private readonly ICorporationLoaderPresenter _loaderPresenter;
    private readonly ICorporationUpdateUseCase _updateUseCase;
    private readonly IUiViewSwitchService _uiViewSwitchService;

    public CorporationUpdatingWindowPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationAsyncActionSecureRunner runner,
        ICorporationDescriptionChecker descriptionChecker,
        ICorporationLanguageProvider languageProvider,
        ICorporationLogotypeProvider logotypeProvider,
        ICorporationLoaderPresenter loaderPresenter,
        ICorporationLanguagePresenter languagePresenter,
        ICorporationLogotypePresenter logotypePresenter,
        ICorporationUpdateUseCase updateUseCase,
        IUiViewSwitchService uiViewSwitchService,
        IAsyncAssets asyncAssets
    )
        : base(
            glimraQuarrin,
            runner,
            languageProvider,
            logotypeProvider,
            languagePresenter,
            logotypePresenter,
            uiViewSwitchService,
            asyncAssets
        )
    {
        _glimraQuarrin = glimraQuarrin;
        _descriptionChecker = descriptionChecker;
        _loaderPresenter = loaderPresenter;
        _updateUseCase = updateUseCase;
        _uiViewSwitchService = uiViewSwitchService;
    }

    /// <summary>
    /// Without a clan only the error flags are cleared and the other values remain as they were.
    /// </summary>
    public override void ResetValues()
    {
        base.ResetValues();
        if (_glimraQuarrin.Corporations.MyCorporation is not { } clan)
            return;
        // For display only: UpdateCorporation neither reads nor sends the name.
        EditedName.Value = clan.Name;
        EditedDescription.Value = clan.Description;
        EditedJoinType.Value = clan.JoinType;
        EditedMinLevel.Value = clan.MinLevel;
        EditedLanguage.Value = clan.Language;
        EditedLogotype.Value = clan.Logotype;
    }

    public void OnSaveClick() => Launch(UpdateCorporation_Secure());

    protected override void OnEnter() => LeaveWithoutClan();

    protected override void OnMyCorporationChange() => LeaveWithoutClan();

    /// <summary>
    /// The reverse of the creation form's rule: this one needs a clan, so it closes on entry
    /// without one or when the player loses it while editing.
    /// </summary>
    private void LeaveWithoutClan()
    {
        if (MyCorporation is not null)
            return;
        StopAsyncAction();
        _uiViewSwitchService.SwitchToPrevious().Forget();
    }

    /// <summary>
    /// There are three outcomes. False from Run goes to the default window; true with no visible
    /// error returns to the previous one; true with a visible error stays on the form. The flags
    /// must be read after Run, since UpdateCorporation reports a rejected description only through
    /// them.
    /// </summary>
    private async Task UpdateCorporation_Secure()
    {
        if (!await Run(UpdateCorporation, nameof(UpdateCorporation_Secure)))
            await _uiViewSwitchService.SwitchToDefault();
        else if (!HasValidationErrors)
            await _uiViewSwitchService.SwitchToPrevious();
    }

    private async Task UpdateCorporation(CancellationToken token)
    {
        using var hold = _loaderPresenter.Open();
        // Copied before the first await, so the description that was checked is the one sent, even
        // if the player types on in the meantime.
        var (description, joinType, language) = (EditedDescription.Value, EditedJoinType.Value, EditedLanguage.Value);
        var (logotype, minLevel) = (EditedLogotype.Value, EditedMinLevel.Value);
        Log.Info($"[{LOG_TAG}] Update corporation [{description}, {joinType}, {language}, {logotype}, {minLevel}]");
        try
        {
            // Must come before the update: when the check throws, the use case is not called and
            // nothing is sent.
            await _descriptionChecker.Check(description).WaitForComplete(token);
            await _updateUseCase.UpdateCorporation(logotype, language, description, joinType, minLevel).WaitForComplete(token);
        }
        catch (CorporationDescriptionException exception)
        {
            OnDescriptionCheckFailed(exception.Error);
        }
    }
}
