using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Corporations.ViewLayer.ViewModelsLayer;

public sealed class CorporationLanguagePopupViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly ICorporationLanguagePresenter _corporationLanguagePresenter = null!;

    [Wired]
    internal CollectionContainer _corporationLanguageViewModelContainer = null!;

    [Wired]
    internal Button _selectButton = null!;

    [Wired]
    internal Button _cancelButton = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.Bind(_selectButton, _corporationLanguagePresenter.OnSelectClick);
        handler.Bind(_cancelButton, _corporationLanguagePresenter.OnCancelClick);
        _corporationLanguageViewModelContainer.SyncWithCollection(_corporationLanguagePresenter.LanguageDtoCollection);
        foreach (var entry in _corporationLanguageViewModelContainer.ForEach<CorporationLanguageViewModel>())
            handler.Bind(entry.SelectEvent, _corporationLanguagePresenter.SetLanguage);
        MarkSelection(_corporationLanguagePresenter.Language.Value);
    }

    protected override void Subscribe(SubscriptionHandler handler) =>
        handler.Subscribe(_corporationLanguagePresenter.Language, MarkSelection);

    private void MarkSelection(string code)
    {
        foreach (var dto in _corporationLanguagePresenter.LanguageDtoCollection)
            dto.SetSelected(string.Equals(dto.Id, code, StringComparison.Ordinal));
    }
}

public sealed class CorporationLanguageViewModel : ReactiveViewModelTemplate<CorporationLanguageDto>
{
    [Wired]
    internal Node _selectedState = null!;

    [Wired]
    internal Node _commonState = null!;

    [Wired]
    internal LocalizedProperty[] _nameLocalizedProperties = [];

    [Wired]
    internal Image _languageImage = null!;

    public UiEvent<string> SelectEvent { get; } = new();

    public void OnClick() => SelectEvent.Invoke(Model.Id);

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.BindActivity(Model.Selected, _selectedState, _commonState);
        handler.Subscribe(
            Model.LocalizationName,
            name =>
            {
                foreach (var text in _nameLocalizedProperties)
                    text.AddArgs(name).Build();
            }
        );
        handler.Bind(Model.Icon, _languageImage);
    }
}

public sealed class CorporationLogotypePopupViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly ICorporationLogotypePresenter _corporationLogotypePresenter = null!;

    [Wired]
    internal CollectionContainer _corporationLogotypeViewModelContainer = null!;

    [Wired]
    internal Button _selectButton = null!;

    [Wired]
    internal Button _cancelButton = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.Bind(_selectButton, _corporationLogotypePresenter.OnSelectClick);
        handler.Bind(_cancelButton, _corporationLogotypePresenter.OnCancelClick);
        _corporationLogotypeViewModelContainer.SyncWithCollection(_corporationLogotypePresenter.LogotypeDtoCollection);
        foreach (var entry in _corporationLogotypeViewModelContainer.ForEach<CorporationLogotypeViewModel>())
            handler.Bind(entry.SelectEvent, _corporationLogotypePresenter.SetLogotype);
        MarkSelection(_corporationLogotypePresenter.Logotype.Value);
    }

    protected override void Subscribe(SubscriptionHandler handler) =>
        handler.Subscribe(_corporationLogotypePresenter.Logotype, MarkSelection);

    private void MarkSelection(string code)
    {
        foreach (var dto in _corporationLogotypePresenter.LogotypeDtoCollection)
            dto.SetSelected(string.Equals(dto.Id, code, StringComparison.Ordinal));
    }
}

public sealed class CorporationLogotypeViewModel : ReactiveViewModelTemplate<CorporationLogotypeDto>
{
    [Wired]
    internal Node _selectedState = null!;

    [Wired]
    internal Node _commonState = null!;

    [Wired]
    internal Image _logotypeImage = null!;

    public UiEvent<string> SelectEvent { get; } = new();

    public void OnClick() => SelectEvent.Invoke(Model.Id);

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.BindActivity(Model.Selected, _selectedState, _commonState);
        handler.Bind(Model.Icon, _logotypeImage);
    }
}
