/*
 * Lists the quality levels that the feature offers and tells, from the shared quality selection,
 * whether the pick differs from the level before it. OnEnable and Update both refresh the list and
 * the apply state, so a changed selection shows at the next update. Applying and reverting only
 * fire events; no level is changed here.
 */
using Quarrin.Startup.Quality;
using Quarrin.UiContext;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Quality.Views;

/// <summary>The offered quality levels; a pick previews at once, apply keeps it, and closing without apply goes back.</summary>
public sealed class QualitySettingsPopup : ViewModelBehaviour
{
    [Inject]
    private readonly IQualityFeature _qualityFeature = null!;

    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Wired]
    internal CollectionContainer collectionContainer = null!;

    public bool IsApplyQualityActive
    {
        get;
        private set => SetField(ref field, value);
    }

    public void ApplyQuality() => QualityFeatureEvents.ApplyQualityLevel.Fire();

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    protected override void OnDisable()
    {
        // Firing apply does not by itself prevent the revert: the two levels must be equal by the
        // time the popup is disabled.
        if (HasUnconfirmedPick)
            QualityFeatureEvents.RevertQualityLevel.Fire();
    }

    private bool HasUnconfirmedPick =>
        _uiContext.QualitySelection.QualityLevelBeforeSelection != _uiContext.QualitySelection.ChangedQualityLevel;

    private void Refresh()
    {
        collectionContainer.SyncWithCollection(_qualityFeature.GetGameQualities());
        IsApplyQualityActive = HasUnconfirmedPick;
    }
}
