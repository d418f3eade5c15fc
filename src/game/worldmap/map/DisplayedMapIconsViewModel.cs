using Tolvek.Core.Ui;

namespace Quarrin.DrawMapIconsFeature;

/// <summary>Tells the icon layer whether map icons are switched on.</summary>
public sealed class DisplayedMapIconsViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IDrawMapIconsFeature _iconsFeature = null!;

    private bool _isDisplayed;

    public bool IsDisplayed
    {
        get => _isDisplayed;
        private set => SetField(ref _isDisplayed, value);
    }

    protected override void LateUpdate() => IsDisplayed = _iconsFeature.IsMapIconsEnabled;
}
