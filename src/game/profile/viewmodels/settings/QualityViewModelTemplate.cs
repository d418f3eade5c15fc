/*
 * Gives the base template the icon, name and pick state of one quality level; a click only fires
 * that level, and the mark follows when the shared selection holds it.
 */
using Quarrin.Model.Configs;
using Quarrin.Settings.Views;
using Quarrin.Startup.Quality;

namespace Quarrin.Quality.Views;

/// <summary>One offered quality level; a click picks it.</summary>
public sealed class QualityViewModelTemplate : ChoiceViewModelTemplate<QualityConfig>
{
    protected override string ModelIconPath => Model.IconPath;
    protected override string ModelLocalizationName => Model.LocalizationName;
    protected override bool IsPicked => _uiContext.QualitySelection.ChangedQualityLevel == Model.QualityLevel;

    public void ChangeQualityToCurrent() => QualityFeatureEvents.ChangeQualityLevel.Fire(Model.QualityLevel);
}
