/*
 * Fills the popup's list with the languages that the localization feature offers, and compares two
 * values of the shared language selection to tell whether a pick is still unconfirmed. That
 * comparison decides both whether apply is active and whether closing fires the revert event. The
 * popup holds no selection of its own: it fires events and reads the shared one again on each
 * refresh.
 */
using Quarrin.Startup.Localization;
using Quarrin.UiContext;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Localization.Views;

/// <summary>The offered languages; a pick previews at once, apply keeps it, and closing without apply brings the earlier one back.</summary>
public sealed class LanguageSettingsPopup : ViewModelBehaviour
{
    [Inject]
    private readonly ILocalizationFeature _localizationFeature = null!;

    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Wired]
    internal CollectionContainer collectionContainer = null!;

    public bool IsApplyLanguageActive
    {
        get;
        private set => SetField(ref field, value);
    }

    public void ApplyLanguageChange() => LocalizationFeatureEvents.ApplyLanguageChange.Fire();

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    protected override void OnDisable()
    {
        // With both values equal there is nothing to undo, so closing fires no event.
        if (HasUnconfirmedPick)
            LocalizationFeatureEvents.RevertLanguageChange.Fire();
    }

    private bool HasUnconfirmedPick =>
        _uiContext.LanguageSelection.LanguageBeforeSelection != _uiContext.LanguageSelection.ChangedLanguage;

    private void Refresh()
    {
        collectionContainer.SyncWithCollection(_localizationFeature.GetLocalizedLanguages());
        IsApplyLanguageActive = HasUnconfirmedPick;
    }
}
