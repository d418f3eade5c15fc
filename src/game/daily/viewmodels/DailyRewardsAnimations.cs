/*
 * Drives the slider of DailyRewardsViewModel by writing its CounterSliderValue.
 * PlayCounterSliderAnimation works out both ends, then either jumps to today or steps there
 * through BottomSliderLerp. The window awaits it, so the time spent here is also the time day
 * claims stay locked.
 */
using Quarrin.Model;
using Quarrin.UiLibrary.Animations;
using Tolvek.Audio.Impl;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.Animation;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DailyRewards.Views;

/// <summary>Moves the milestone counter's slider from yesterday to today in equal steps, with its sound.</summary>
public sealed class DailyRewardsAnimations : BaseAnimationViewModel<DailyRewardsViewModel>
{
    private const float DefaultCounterLength = 30;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Wired]
    internal float _sliderAnimationDuration = 1;

    [Wired]
    internal int _sliderAnimationSteps = 10;

    [Wired]
    internal ParticleEffect? _sliderParticle;

    [Wired]
    internal AudioEvent? _sliderEvent;

    public BindableTrigger TranslateToNextDay { get; } = new();
    public BindableTrigger IsHandleCollected { get; } = new();

    public async Task PlayCounterSliderAnimation(bool isShown)
    {
        if (!isShown)
            _sliderEvent?.Post(Node);
        TranslateToNextDay.Reset();
        IsHandleCollected.Reset();
        var length = _configService.GetFloat(Constants.MetaConfigs.DailyRewardsCounterLength, DefaultCounterLength);
        var (start, end) = (
            ViewModel.SliderValue(ViewModel.CounterDaysPrevious, length),
            ViewModel.SliderValue(ViewModel.CounterDays, length)
        );
        // Both ends must come from the same scale. With entries for days 0 to 7 and today at 8,
        // the start would be the layout's entry and the end 8 / 30; this makes it 7 / 30 to 8 /
        // 30.
        if (ViewModel.CounterDays < 0 || ViewModel.CounterDays >= ViewModel.SliderCustomValues.Count)
            (start, end) = (ViewModel.CounterDaysPrevious / length, ViewModel.CounterDays / length);
        // Already shown: go straight to the end and return with TranslateToNextDay still reset.
        if (isShown)
        {
            _sliderParticle?.Stop();
            ViewModel.CounterSliderValue = end;
            ViewModel.CounterDaysPrevious = ViewModel.CounterDays;
            return;
        }
        ViewModel.CounterSliderValue = start;
        if (_sliderParticle is not null)
            PlayParticle(_sliderParticle);
        await BottomSliderLerp(start, end);
        // The handle's glow plays on by itself: the day's card can be collected as soon as the slider stands at today.
        TranslateToNextDay.Set();
    }

    /// <summary>Starts the effect again from its beginning.</summary>
    public void PlayParticle(ParticleEffect particle)
    {
        particle.Stop();
        particle.Play();
    }

    public async Task BottomSliderLerp(float startValue, float endValue)
    {
        // At least one step, which keeps the divisions below from dividing by zero. With 10 steps
        // over 1 second, i runs from 0 to 10: eleven writes, 0.1 seconds apart, the first
        // repeating the start and the last landing on the end.
        var steps = Math.Max(1, _sliderAnimationSteps);
        var delay = _sliderAnimationDuration / steps;
        for (var i = 0; i <= steps; i++)
        {
            await Wait.Seconds(delay);
            ViewModel.CounterSliderValue = startValue + Math.Clamp(i * (1f / steps), 0, 1) * (endValue - startValue);
        }
    }
}
