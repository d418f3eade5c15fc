using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>The popup that lists the clan languages; the caller gives the current code and takes the confirmed one.</summary>
public interface ICorporationLanguagePresenter
{
    IReactiveProperty<string> Language { get; }
    IReadOnlyList<CorporationLanguageDto> LanguageDtoCollection { get; }

    /// <summary>True when the player confirmed.</summary>
    Task<bool> SelectLanguage(CancellationToken token);
    void SetLanguage(string code);
    void OnSelectClick();
    void OnCancelClick();
}

public interface ICorporationLogotypePresenter
{
    IReactiveProperty<string> Logotype { get; }
    IReadOnlyList<CorporationLogotypeDto> LogotypeDtoCollection { get; }
    Task<bool> SelectLogotype(CancellationToken token);
    void SetLogotype(string code);
    void OnSelectClick();
    void OnCancelClick();
}

/// <summary>One entry of a picker: a catalogue code with its picture, marked while it is the current code.</summary>
public abstract class CorporationPickerDto(IAsyncAssets asyncAssets) : IDisposable
{
    private readonly ReactiveProperty<bool> _selected = new(false);
    private bool _disposed;

    public string Id { get; set; } = "";
    public IReactiveProperty<bool> Selected => _selected;
    public IAsyncAssetProperty<Sprite> Icon { get; } = asyncAssets.Create<Sprite>(null);

    public void SetSelected(bool selected) => _selected.Value = selected;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Icon.Dispose();
    }

    protected void SetIcon(string path) => Icon.SetAssetName(string.IsNullOrEmpty(path) ? null : path);
}

public sealed class CorporationLanguageDto(IAsyncAssets asyncAssets) : CorporationPickerDto(asyncAssets)
{
    private readonly ReactiveProperty<string> _localizationName = new("");

    public IReactiveProperty<string> LocalizationName => _localizationName;

    public void Update(CorporationLanguage language)
    {
        _localizationName.Value = language.LocalizationName;
        SetIcon(language.IconPath);
    }
}

public sealed class CorporationLogotypeDto(IAsyncAssets asyncAssets) : CorporationPickerDto(asyncAssets)
{
    public void Update(CorporationLogotype logotype) => SetIcon(logotype.IconPath);
}

/// <summary>One design for both pickers: one selection at a time, shown in its own popup.</summary>
public abstract class CorporationPickerPresenter<TDto>(
    IUiViewSwitchService uiViewSwitchService,
    ViewStates popup,
    string logTag,
    string subject
) : IDisposable
    where TDto : CorporationPickerDto
{
    private readonly ReactiveProperty<string> _code = new("");
    private bool _disposed;
    private bool _running;
    private TaskCompletionSource<bool>? _pending;

    protected IReactiveProperty<string> Code => _code;
    protected abstract IReadOnlyList<TDto> Entries { get; }

    public void OnSelectClick() => _pending?.TrySetResult(true);

    public void OnCancelClick() => _pending?.TrySetResult(false);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _pending?.TrySetCanceled();
        foreach (var entry in Entries)
            entry.Dispose();
    }

    protected void SetCode(string code)
    {
        Log.Info($"[{logTag}] {subject}: {code}");
        _code.Value = code;
    }

    protected Task<bool> Select(CancellationToken token) => Selection().WaitForComplete(token);

    private async Task<bool> Selection()
    {
        if (_disposed)
            throw new ObjectDisposedException(logTag);
        if (_running)
            throw new InvalidOperationException($"[{logTag}] A selection runs already");
        _running = true;
        try
        {
            await uiViewSwitchService.SwitchTo(popup);
            var pending = new TaskCompletionSource<bool>();
            _pending = pending;
            try
            {
                Log.Info($"[{logTag}] {subject} selection launched");
                var confirmed = await pending.Task;
                Log.Info($"[{logTag}] {subject} selection {(confirmed ? "finished" : "canceled")}");
                await uiViewSwitchService.SwitchToPrevious();
                return confirmed;
            }
            catch (OperationCanceledException)
            {
                throw;
            }
            catch (Exception)
            {
                Log.Info($"[{logTag}] {subject} selection terminated");
                await uiViewSwitchService.SwitchToPrevious();
                throw;
            }
        }
        finally
        {
            _running = false;
            _pending = null;
        }
    }
}

public sealed class CorporationLanguagePresenter
    : CorporationPickerPresenter<CorporationLanguageDto>,
        ICorporationLanguagePresenter
{
    private readonly CorporationLanguageDto[] _languageDtoCollection;

    public CorporationLanguagePresenter(
        IAsyncAssets asyncAssets,
        ICorporationLanguageProvider languageProvider,
        IUiViewSwitchService uiViewSwitchService
    )
        : base(uiViewSwitchService, ViewStates.CorporationLanguagePopup, nameof(CorporationLanguagePresenter), "Language")
    {
        _languageDtoCollection =
        [
            .. languageProvider.SortedByOrderLanguages.Select(pair =>
            {
                var dto = new CorporationLanguageDto(asyncAssets) { Id = pair.Key };
                dto.Update(pair.Value);
                return dto;
            }),
        ];
    }

    public IReactiveProperty<string> Language => Code;
    public IReadOnlyList<CorporationLanguageDto> LanguageDtoCollection => _languageDtoCollection;
    protected override IReadOnlyList<CorporationLanguageDto> Entries => _languageDtoCollection;

    public Task<bool> SelectLanguage(CancellationToken token) => Select(token);

    public void SetLanguage(string code) => SetCode(code);
}

public sealed class CorporationLogotypePresenter
    : CorporationPickerPresenter<CorporationLogotypeDto>,
        ICorporationLogotypePresenter
{
    private readonly CorporationLogotypeDto[] _logotypeDtoCollection;

    public CorporationLogotypePresenter(
        IAsyncAssets asyncAssets,
        ICorporationLogotypeProvider logotypeProvider,
        IUiViewSwitchService uiViewSwitchService
    )
        : base(uiViewSwitchService, ViewStates.CorporationLogotypePopup, nameof(CorporationLogotypePresenter), "Logotype")
    {
        _logotypeDtoCollection =
        [
            .. logotypeProvider.SortedByOrderLogotypes.Select(pair =>
            {
                var dto = new CorporationLogotypeDto(asyncAssets) { Id = pair.Key };
                dto.Update(pair.Value);
                return dto;
            }),
        ];
    }

    public IReactiveProperty<string> Logotype => Code;
    public IReadOnlyList<CorporationLogotypeDto> LogotypeDtoCollection => _logotypeDtoCollection;
    protected override IReadOnlyList<CorporationLogotypeDto> Entries => _logotypeDtoCollection;

    public Task<bool> SelectLogotype(CancellationToken token) => Select(token);

    public void SetLogotype(string code) => SetCode(code);
}
