/*
 * Drives two popups, for a clan's language and for its logotype, through one generic base. A
 * derived popup supplies a CorporationPickerBinding that points at its own container and
 * presenter, and the base does the wiring. A tap travels from the entry's SelectEvent to SetCode;
 * the presenter's Code then changes, MarkSelection updates the Selected flag of the entries, and
 * each entry redraws itself. The popup thus keeps no selection of its own: the presenter's code is
 * the single source.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.Corporations.ViewLayer.ViewModelsLayer;

/// <summary>What a picker's popup uses of its picker: the entries and their container, the current code and the three calls.</summary>
public readonly record struct CorporationPickerBinding<TDto>(
    CollectionContainer Container,
    IReadOnlyList<TDto> Entries,
    IReactiveProperty<string> Code,
    Action<string> SetCode,
    Action OnSelectClick,
    Action OnCancelClick
);

/// <summary>One design for both pickers' popups: a tap on an entry makes its code current, and the current entry is marked.</summary>
public abstract class CorporationPickerPopupViewModel<TDto> : UiSubscribedReactiveViewModel
    where TDto : CorporationPickerDto
{
    [Wired]
    internal Button _selectButton = null!;

    [Wired]
    internal Button _cancelButton = null!;

    /// <summary>
    /// Derived popups build a new binding on each read, so it has to stay cheap and free of side
    /// effects.
    /// </summary>
    private protected abstract CorporationPickerBinding<TDto> Picker { get; }

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        var picker = Picker;
        handler.Bind(_selectButton, picker.OnSelectClick);
        handler.Bind(_cancelButton, picker.OnCancelClick);
        // Has to run before the loop below, which walks the entry view models that this sync puts
        // in the container.
        picker.Container.SyncWithCollection(picker.Entries);
        // Taps are bound once, for the entries present now. Entries added by a later sync would
        // need binding too.
        foreach (var entry in picker.Container.ForEach<CorporationPickerEntryViewModel<TDto>>())
            handler.Bind(entry.SelectEvent, picker.SetCode);
        MarkSelection(picker.Code.Value);
    }

    protected override void Subscribe(SubscriptionHandler handler) => handler.Subscribe(Picker.Code, MarkSelection);

    /// <summary>
    /// Compares codes ordinally, so case counts: with the code "en", an entry "en" is selected and
    /// "EN" is not. Every entry is written, which clears the former selection in the same pass. A
    /// code that matches no entry leaves none selected.
    /// </summary>
    private void MarkSelection(string code)
    {
        foreach (var dto in Picker.Entries)
            dto.SetSelected(string.Equals(dto.Id, code, StringComparison.Ordinal));
    }
}

/// <summary>One entry of a picker's popup: its picture, drawn as selected while its code is the current one.</summary>
public abstract class CorporationPickerEntryViewModel<TDto> : ReactiveViewModelTemplate<TDto>
    where TDto : CorporationPickerDto
{
    [Wired]
    internal Node _selectedState = null!;

    [Wired]
    internal Node _commonState = null!;

    public UiEvent<string> SelectEvent { get; } = new();

    /// <summary>
    /// Lets the base bind the icon while the derived class keeps the image in a field of its own.
    /// </summary>
    private protected abstract Image Picture { get; }

    /// <summary>
    /// Changes nothing in the entry itself; the mark appears when the model's Selected flag comes
    /// back through MarkSelection.
    /// </summary>
    public void OnClick() => SelectEvent.Invoke(Model.Id);

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.BindActivity(Model.Selected, _selectedState, _commonState);
        handler.Bind(Model.Icon, Picture);
    }
}

/// <summary>
/// Hands the language presenter's list, code and callbacks to the shared popup logic.
/// </summary>
public sealed class CorporationLanguagePopupViewModel : CorporationPickerPopupViewModel<CorporationLanguageDto>
{
    [Inject]
    private readonly ICorporationLanguagePresenter _corporationLanguagePresenter = null!;

    [Wired]
    internal CollectionContainer _corporationLanguageViewModelContainer = null!;

    private protected override CorporationPickerBinding<CorporationLanguageDto> Picker =>
        new(
            _corporationLanguageViewModelContainer,
            _corporationLanguagePresenter.LanguageDtoCollection,
            _corporationLanguagePresenter.Language,
            _corporationLanguagePresenter.SetLanguage,
            _corporationLanguagePresenter.OnSelectClick,
            _corporationLanguagePresenter.OnCancelClick
        );
}

/// <summary>
/// Adds the language's localized name to the shared picture and selection mark.
/// </summary>
public sealed class CorporationLanguageViewModel : CorporationPickerEntryViewModel<CorporationLanguageDto>
{
    /// <summary>
    /// Several texts may carry the name, for example one per visual state; they are all rebuilt
    /// together. An empty array shows no name.
    /// </summary>
    [Wired]
    internal LocalizedProperty[] _nameLocalizedProperties = [];

    [Wired]
    internal Image _languageImage = null!;

    private protected override Image Picture => _languageImage;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        // Keeps the selection mark and the picture working; without this call only the name would
        // update.
        base.Subscribe(handler);
        handler.Subscribe(
            Model.LocalizationName,
            name =>
            {
                foreach (var text in _nameLocalizedProperties)
                    text.AddArgs(name).Build();
            }
        );
    }
}

/// <summary>
/// Same wiring as the language popup, fed by the logotype presenter.
/// </summary>
public sealed class CorporationLogotypePopupViewModel : CorporationPickerPopupViewModel<CorporationLogotypeDto>
{
    [Inject]
    private readonly ICorporationLogotypePresenter _corporationLogotypePresenter = null!;

    [Wired]
    internal CollectionContainer _corporationLogotypeViewModelContainer = null!;

    private protected override CorporationPickerBinding<CorporationLogotypeDto> Picker =>
        new(
            _corporationLogotypeViewModelContainer,
            _corporationLogotypePresenter.LogotypeDtoCollection,
            _corporationLogotypePresenter.Logotype,
            _corporationLogotypePresenter.SetLogotype,
            _corporationLogotypePresenter.OnSelectClick,
            _corporationLogotypePresenter.OnCancelClick
        );
}

/// <summary>
/// Needs no subscription of its own, as a logotype has no name to show.
/// </summary>
public sealed class CorporationLogotypeViewModel : CorporationPickerEntryViewModel<CorporationLogotypeDto>
{
    [Wired]
    internal Image _logotypeImage = null!;

    private protected override Image Picture => _logotypeImage;
}
