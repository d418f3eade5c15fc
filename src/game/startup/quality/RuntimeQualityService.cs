/*
 * Averages the frame rate over measure periods and asks QualityFeature for an automatic step down
 * when slow periods pile up. Tick feeds unscaled frame times to Measure, which hands each finished
 * period to Judge. Nothing is measured until Initialize has run, and a focus event makes Measure
 * skip one frame.
 */
using Tolvek.Core.Api.Features.AppEvents;

namespace Quarrin.Quality.Impl;

/// <summary>Lowers the quality one step after a long run of slow frames. Frames slowed on purpose do not count.</summary>
public sealed class RuntimeQualityService : ITickable, IDisposable
{
    public const float DefaultMeasurePeriod = 1;

    private readonly Lazy<QualityFeature> _lazyQualityFeature;
    private readonly IApplicationFocusNotifier _applicationNotifier;
    private readonly QualityFeatureSettings _settings;
    private int _lowFrameRateSequenceCount;
    private int _frameCount;
    private float _timer;
    private bool _initialize;
    private bool _ignoreFrame;

    public RuntimeQualityService(
        Lazy<QualityFeature> lazyQualityFeature,
        IApplicationFocusNotifier applicationNotifier,
        QualityFeatureSettings? settings = null
    )
    {
        (_lazyQualityFeature, _applicationNotifier, _settings) = (lazyQualityFeature, applicationNotifier, settings ?? new());
        _applicationNotifier.OnFocus += IgnoreNextFrame;
    }

    public void Initialize()
    {
        _lowFrameRateSequenceCount = 0;
        _initialize = true;
        // A negative period, or one shorter than the current frame, is replaced in the settings
        // object itself, so other holders of that object see the new value too.
        if (_settings.measurePeriod < 0 || _settings.measurePeriod < Clock.UnscaledDeltaTime)
        {
            Log.Warning($"[Quality] Measure period is invalid! Current value: {_settings.measurePeriod}. Setup default value");
            _settings.measurePeriod = DefaultMeasurePeriod;
        }
        Log.Info($"[Quality] Initialize with {_lazyQualityFeature.Value.CurrentQualityName} quality");
    }

    public void Tick()
    {
        if (!Application.IsPaused && !Clock.IsSimulated)
            Measure(Clock.UnscaledDeltaTime);
    }

    public void Dispose() => _applicationNotifier.OnFocus -= IgnoreNextFrame;

    internal void Measure(float frameTime)
    {
        if (!_initialize)
            return;
        // The skipped frame enters neither the count nor the timer, so it cannot pull the average
        // down.
        if (_ignoreFrame)
        {
            _ignoreFrame = false;
            return;
        }

        _frameCount++;
        _timer += frameTime;
        // The overshoot is carried over. With a period of 1 and frames of 0.06 s, the 17th frame
        // brings the timer to about 1.02, Judge gets about 16.7, and 0.02 stays for the next
        // period.
        if (_timer > _settings.measurePeriod)
        {
            Judge(_frameCount / _timer);
            _frameCount = 0;
            _timer -= _settings.measurePeriod;
        }
    }

    private void Judge(float fps)
    {
        if (fps >= _settings.minAllowedFramerate)
        {
            _lowFrameRateSequenceCount = 0;
            return;
        }
        // Level 0 has nothing below it, so slow periods are not counted there.
        if (_lazyQualityFeature.Value.CurrentQualityLevel < 1)
            return;
        // Tested before counting, and it must exceed the limit: with 20, the first 21 slow periods
        // in a row raise the count to 21 and the 22nd lowers the quality.
        if (_lowFrameRateSequenceCount > _settings.periodCountBeforeQualityChange)
        {
            _lazyQualityFeature.Value.ReduceQuality(isManual: false);
            _lowFrameRateSequenceCount = 0;
        }
        else
            _lowFrameRateSequenceCount++;
    }

    private void IgnoreNextFrame() => _ignoreFrame = true;
}
