/*
 * Reads long-press progress from a provider and plays a show or hide animation when the press on
 * the given sector begins or ends. The caller drives it through UpdateView; the last pressed state
 * is kept so that repeated calls do not restart an animation.
 */
using Quarrin.ConstructionOnStation;
using Quarrin.UiLibrary;
using Quarrin.UiLibrary.Animations;
using Tolvek.Core.Ui;
using Tolvek.Engine.Animation;

namespace Quarrin.ViewModels.Stations;

/// <summary>The ring that fills while the player holds a building down, until the edit mode opens.</summary>
public sealed class BuildingPressedMapViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly ObjectPressDataProvider _pressDataProvider = null!;

    [Wired]
    internal BuildingPressedAnimations _animations = null!;

    private bool _isPressed;
    private float _progress;

    public float Progress
    {
        get => _progress;
        private set
        {
            // Steps under 0.01 are dropped unless the value reaches or leaves zero: 0.5 to 0.505
            // is ignored, while 0.004 to 0 goes through, so the ring can empty fully.
            if (MathF.Abs(_progress - value) >= 0.01f || (value == 0) != (_progress == 0))
                SetField(ref _progress, value);
        }
    }

    public void UpdateView(string sectorId)
    {
        Progress = _pressDataProvider.Progress;
        var pressed = _pressDataProvider.IsSelected(sectorId) && _pressDataProvider.IsPressed;
        if (pressed == _isPressed)
            return;
        _isPressed = pressed;
        if (pressed)
            _animations.Show().Forget();
        else
            _animations.Hide().Forget();
    }

    /// <summary>
    /// Starts hidden to match _isPressed being false; UpdateView acts on a change of that state, so
    /// it would not hide the ring before a first press.
    /// </summary>
    protected override void Awake() => _animations.Disable();
}

/// <summary>Shows and hides the long-press ring with its animator's states.</summary>
public sealed class BuildingPressedAnimations : BaseAnimationViewModel<BuildingPressedMapViewModel>
{
    [Wired]
    internal Animator? _animator;

    [Wired]
    internal string _showAnimation = "Show";

    [Wired]
    internal string _hideAnimation = "Hide";

    private Node Indicator => ViewModel.Node;

    public async Task Show()
    {
        Indicator.SetActive(true);
        if (_animator is not null)
            await AnimationService.RunMotionAnimation(_animator, _showAnimation, 0);
    }

    public async Task Hide()
    {
        if (_animator is not null)
            await AnimationService.RunMotionAnimation(_animator, _hideAnimation, 0);
        // The node stays active until the animation has been awaited, or it would vanish before
        // the hide motion could be seen.
        Indicator.SetActive(false);
    }

    public void Disable() => Indicator.SetActive(false);
}
