/*
 * Presents one quality level as a selectable list item. UpdateModel copies the config's icon and
 * name, a click fires an event with its level, and the selected mark is read back from the shared
 * UI context.
 */
using Quarrin.Model.Configs;
using Quarrin.Startup.Quality;
using Quarrin.UiContext;
using Quarrin.UiLibrary;

namespace Quarrin.Quality.Views;

/// <summary>One offered quality level; a click picks it.</summary>
public sealed class QualityViewModelTemplate : BaseViewModelTemplate<QualityConfig>
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    public string IconPath
    {
        get;
        private set => SetField(ref field, value);
    } = "";

    public string LocalizationName
    {
        get;
        private set => SetField(ref field, value);
    } = "";

    public bool IsSelected
    {
        get;
        private set => SetField(ref field, value);
    }

    /// <summary>
    /// The click does not set IsSelected; the mark follows once the context's ChangedQualityLevel
    /// equals this level.
    /// </summary>
    public void ChangeQualityToCurrent() => QualityFeatureEvents.ChangeQualityLevel.Fire(Model.QualityLevel);

    public override void UpdateModel()
    {
        IconPath = Model.IconPath;
        LocalizationName = Model.LocalizationName;
        RefreshSelection();
    }

    // A pick changes the selection without giving the item a new model.
    protected override void Update()
    {
        // RefreshSelection reads the model, and a frame can come before one is set.
        if (Model is not null)
            RefreshSelection();
    }

    private void RefreshSelection() => IsSelected = _uiContext.QualitySelection.ChangedQualityLevel == Model.QualityLevel;
}
