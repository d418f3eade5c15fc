/*
 * Shows the localized quality names in a dropdown and passes a choice to the settings wrapper as a
 * manual one. Both public properties are computed on each read, so Refresh only has to announce
 * them after a quality change, a locale change or a choice. While it does, _setQuality is false,
 * which makes the setter ignore a value that the dropdown writes back.
 */
using Quarrin.Quality.Impl;
using Quarrin.Startup.Quality;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;

namespace Quarrin.Quality.Views;

/// <summary>The older dropdown of quality levels, which applies a choice straight away as the player's own.</summary>
public sealed class QualityViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly QualityFeature _qualityFeature = null!;

    [Inject]
    private readonly QualitySettingsWrapper _qualitySettings = null!;

    [Inject]
    private readonly ILocalizationService _localizationManager = null!;

    private bool _setQuality;
    private IDisposable? _subscriptionOnChange;

    public string[] Qualities => [.. QualityLevels.Names.Select(Localized)];

    public string CurrentQuality
    {
        get => Localized(_qualityFeature.CurrentQualityName);
        set
        {
            if (!_setQuality)
            {
                // One write is swallowed: it arms the setter again, and the next write counts as a
                // choice.
                _setQuality = true;
                return;
            }
            Choose(value);
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        _subscriptionOnChange = QualityFeatureEvents.QualityChange.Subscribe(Refresh);
        _localizationManager.OnLocaleChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        _subscriptionOnChange?.Dispose();
        _localizationManager.OnLocaleChanged -= Refresh;
    }

    private void Choose(string text)
    {
        // Qualities keeps the order of QualityLevels.Names, so the position of the text is the
        // level's index. Unknown text gives -1 and is dropped, as is the level already in force.
        // Of two names that localize alike, the first is taken.
        var index = Array.IndexOf(Qualities, text);
        if (index < 0 || index == _qualityFeature.CurrentQualityLevel)
            return;
        Log.Info($"[Quality] Set {text} from settings");
        _qualitySettings.SetQuality(index, isManual: true);
    }

    private void Refresh()
    {
        _setQuality = false;
        OnPropertyChanged(nameof(Qualities));
        OnPropertyChanged(nameof(CurrentQuality));
        _setQuality = true;
    }

    private string Localized(string name) => _localizationManager.GetString("Qs_" + name);
}
