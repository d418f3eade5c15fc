/*
 * Lets a player pick a clan language or logotype from a catalogue in a popup. Both presenters are
 * thin: CorporationPickerPresenter does the work for either one, building an entry per catalogue
 * row at construction and running one selection at a time. A caller sets the current code, awaits
 * the selection and reads the code when the result is true; the select and cancel clicks complete
 * that wait. Entries belong to the presenter and are disposed with it.
 */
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

    /// <summary>
    /// An empty path becomes null, the value that Icon starts with.
    /// </summary>
    protected void SetIcon(string path) => Icon.SetAssetName(string.IsNullOrEmpty(path) ? null : path);
}

/// <summary>An entry that takes its name and picture from one catalogue row.</summary>
public abstract class CorporationPickerDto<TRow>(IAsyncAssets asyncAssets) : CorporationPickerDto(asyncAssets)
{
    /// <summary>
    /// CorporationPickerPresenter calls this for each row while it builds its entries, after Id is
    /// set. It handles a row only through this method and so needs no code per catalogue.
    /// </summary>
    public abstract void Update(TRow row);
}

public sealed class CorporationLanguageDto(IAsyncAssets asyncAssets) : CorporationPickerDto<CorporationLanguage>(asyncAssets)
{
    private readonly ReactiveProperty<string> _localizationName = new("");

    public IReactiveProperty<string> LocalizationName => _localizationName;

    public override void Update(CorporationLanguage row)
    {
        _localizationName.Value = row.LocalizationName;
        SetIcon(row.IconPath);
    }
}

public sealed class CorporationLogotypeDto(IAsyncAssets asyncAssets) : CorporationPickerDto<CorporationLogotype>(asyncAssets)
{
    public override void Update(CorporationLogotype row) => SetIcon(row.IconPath);
}

/// <summary>
/// One design for both pickers: an entry for each row of the catalogue, made once in its order; one selection at a time, shown in
/// its own popup.
/// </summary>
public abstract class CorporationPickerPresenter<TDto, TRow> : IDisposable
    where TDto : CorporationPickerDto<TRow>
{
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly ViewStates _popup;
    private readonly string _logTag;
    private readonly string _subject;
    private readonly TDto[] _entries;
    private readonly ReactiveProperty<string> _code = new("");
    private bool _disposed;
    /// <summary>
    /// True for the whole selection, the view switches included, whereas _pending is set only after
    /// the popup is shown. A second call is therefore refused even before a click can count.
    /// </summary>
    private bool _running;
    private TaskCompletionSource<bool>? _pending;

    protected CorporationPickerPresenter(
        IUiViewSwitchService uiViewSwitchService,
        ViewStates popup,
        string logTag,
        string subject,
        IEnumerable<KeyValuePair<string, TRow>> catalogue,
        Func<TDto> entry
    )
    {
        (_uiViewSwitchService, _popup, _logTag, _subject) = (uiViewSwitchService, popup, logTag, subject);
        // Spread into an array so that the entries are made once; the lazy sequence would call the
        // factory again on each pass. The factory is passed in because this class cannot construct
        // a TDto itself.
        _entries =
        [
            .. catalogue.Select(pair =>
            {
                var dto = entry();
                dto.Id = pair.Key;
                dto.Update(pair.Value);
                return dto;
            }),
        ];
    }

    protected IReactiveProperty<string> Code => _code;
    protected IReadOnlyList<TDto> Entries => _entries;

    /// <summary>
    /// Before the popup is up _pending is null and a click does nothing; after the first click
    /// TrySetResult ignores the next.
    /// </summary>
    public void OnSelectClick() => _pending?.TrySetResult(true);

    public void OnCancelClick() => _pending?.TrySetResult(false);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // A selection waiting for a click ends with OperationCanceledException, and Selection then
        // leaves the view as it is.
        _pending?.TrySetCanceled();
        foreach (var entry in _entries)
            entry.Dispose();
    }

    /// <summary>
    /// The code is stored as given, without a lookup among the entries. A selection neither sets
    /// nor restores it: after a cancel Code keeps the last value set here.
    /// </summary>
    protected void SetCode(string code)
    {
        Log.Info($"[{_logTag}] {_subject}: {code}");
        _code.Value = code;
    }

    protected Task<bool> Select(CancellationToken token) => Selection().WaitForComplete(token);

    private async Task<bool> Selection()
    {
        if (_disposed)
            throw new ObjectDisposedException(_logTag);
        if (_running)
            throw new InvalidOperationException($"[{_logTag}] A selection runs already");
        _running = true;
        try
        {
            // Outside the inner try: if this switch fails there is no popup to leave, so only the
            // finally block runs.
            await _uiViewSwitchService.SwitchTo(_popup);
            var pending = new TaskCompletionSource<bool>();
            _pending = pending;
            try
            {
                Log.Info($"[{_logTag}] {_subject} selection launched");
                var confirmed = await pending.Task;
                Log.Info($"[{_logTag}] {_subject} selection {(confirmed ? "finished" : "canceled")}");
                // The view goes back before the result is returned, so the caller continues on the
                // screen that was there before.
                await _uiViewSwitchService.SwitchToPrevious();
                return confirmed;
            }
            catch (OperationCanceledException)
            {
                throw;
            }
            catch (Exception)
            {
                Log.Info($"[{_logTag}] {_subject} selection terminated");
                await _uiViewSwitchService.SwitchToPrevious();
                throw;
            }
        }
        finally
        {
            // Runs on success, cancellation and failure alike; without it one failed selection
            // would block every later one.
            _running = false;
            _pending = null;
        }
    }
}

/// <summary>
/// Supplies only what differs: the popup, the names for the log, the ordered catalogue and the
/// factory for entries. The members below give the base's neutral ones their public names.
/// </summary>
public sealed class CorporationLanguagePresenter(
    IAsyncAssets asyncAssets,
    ICorporationLanguageProvider languageProvider,
    IUiViewSwitchService uiViewSwitchService
)
    : CorporationPickerPresenter<CorporationLanguageDto, CorporationLanguage>(
        uiViewSwitchService,
        ViewStates.CorporationLanguagePopup,
        nameof(CorporationLanguagePresenter),
        "Language",
        languageProvider.SortedByOrderLanguages,
        () => new CorporationLanguageDto(asyncAssets)
    ),
        ICorporationLanguagePresenter
{
    public IReactiveProperty<string> Language => Code;
    public IReadOnlyList<CorporationLanguageDto> LanguageDtoCollection => Entries;

    public Task<bool> SelectLanguage(CancellationToken token) => Select(token);

    public void SetLanguage(string code) => SetCode(code);
}

/// <summary>
/// Mirrors the language presenter with the logotype catalogue; a change to how a selection runs
/// belongs in the base class and reaches both.
/// </summary>
public sealed class CorporationLogotypePresenter(
    IAsyncAssets asyncAssets,
    ICorporationLogotypeProvider logotypeProvider,
    IUiViewSwitchService uiViewSwitchService
)
    : CorporationPickerPresenter<CorporationLogotypeDto, CorporationLogotype>(
        uiViewSwitchService,
        ViewStates.CorporationLogotypePopup,
        nameof(CorporationLogotypePresenter),
        "Logotype",
        logotypeProvider.SortedByOrderLogotypes,
        () => new CorporationLogotypeDto(asyncAssets)
    ),
        ICorporationLogotypePresenter
{
    public IReactiveProperty<string> Logotype => Code;
    public IReadOnlyList<CorporationLogotypeDto> LogotypeDtoCollection => Entries;

    public Task<bool> SelectLogotype(CancellationToken token) => Select(token);

    public void SetLogotype(string code) => SetCode(code);
}
