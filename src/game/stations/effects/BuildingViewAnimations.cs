using Quarrin.Audio;
using Quarrin.UiLibrary.Animations;
using Quarrin.ViewModels.Stations;
using Tolvek.Engine.Animation;

namespace Quarrin.ConstructionOnStation;

/// <summary>A station building's sounds and effect when it is built, moved in, or previewed where it would move.</summary>
public sealed class BuildingViewAnimations : BaseAnimationViewModel<BuildingViewModel>
{
    [Wired]
    internal StationBuildingVfx? vfxBuildingComponent;

    [Wired]
    internal SfxAudioComponent? sfxAudioComponent;

    [Wired]
    internal SfxAudioComponent? sfxAudioReplaceComponent;

    [Wired]
    internal SfxAudioComponent? sfxAudioPreviewReplaceComponent;

    public async Task PlayBuildingEffects()
    {
        sfxAudioComponent?.PlaySfx();
        if (vfxBuildingComponent is not null)
            await vfxBuildingComponent.PlayEffects();
    }

    public void PlayReplaceEffects() => sfxAudioReplaceComponent?.PlaySfx();

    public void PlayPreviewReplaceEffects() => sfxAudioPreviewReplaceComponent?.PlaySfx();
}

/// <summary>The particle burst of a new building, which lasts as long as its longest child effect or a set delay.</summary>
public sealed class StationBuildingVfx : Component
{
    [Wired]
    internal Node? vfx;

    [Wired]
    internal bool useParticleDuration;

    [Wired]
    internal float delay;

    private float _animationDuration;

    public async Task PlayEffects()
    {
        foreach (var effect in vfx?.GetAllInChildren<ParticleEffect>(includeInactive: true) ?? [])
        {
            effect.Stop(clear: true);
            effect.Play();
        }
        if (useParticleDuration)
            await Wait.RealSeconds(_animationDuration);
        else if (delay > 0)
            await Wait.RealSeconds(delay);
    }

    protected override void Awake() =>
        _animationDuration =
            vfx?.GetAllInChildren<ParticleEffect>()
                .Where(effect => effect.Node != vfx)
                .Select(effect => effect.Duration)
                .DefaultIfEmpty(0)
                .Max()
            ?? 0;
}

/// <summary>Two flags of a building's grade that its assets may drive.</summary>
public sealed class BuildingGradeViewModel : Tolvek.Core.Ui.ViewModelBehaviour
{
    private bool _isActive = true;
    private bool _isConstructionPartHidden;

    public bool IsActive
    {
        get => _isActive;
        set => SetField(ref _isActive, value);
    }

    public bool IsConstructionPartHidden
    {
        get => _isConstructionPartHidden;
        set => SetField(ref _isConstructionPartHidden, value);
    }
}
