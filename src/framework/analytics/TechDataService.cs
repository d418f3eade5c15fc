/*
 * Sends a description of the device on construction, and from then on the average frame rate for
 * every five seconds of update time. DoUpdate counts frames and time whether or not a scene is
 * set; SendSample sends the result only while EnterScene has given a name. Both kinds of event go
 * through the analytics service, which buffers them until it has started.
 */
using Tolvek.Core.Optional.Analytics;

namespace Tolvek.Core.Analytics;

/// <summary>Describes the device once, then samples the frame rate of the current scene.</summary>
public sealed class TechDataService : UpdatableService, IScenePerformanceAnalytics
{
    private const float PerformanceAnalyticsSendingPeriod = 5;

    private readonly IAnalyticsService _analytic;
    private float _time;
    private int _count;
    private string? _scene;
    private long _sceneEntered;

    public TechDataService(IAnalyticsService analytic, UpdateService updateService)
        : base(updateService)
    {
        _analytic = analytic;
        Begin();
        SendDeviceDescription();
    }

    /// <summary>
    /// Restarts the scene's clock but not the running period, so the first sample after a change
    /// can include frames from before it.
    /// </summary>
    public void EnterScene(string? scene) => (_scene, _sceneEntered) = (scene, Clock.Provider.GetTimestamp());

    public override void DoUpdate(float delta)
    {
        _time += delta;
        _count++;
        // One long frame can fill several periods. From zero, a delta of 12 sends two samples, the
        // first with one frame (0.2 a second) and the second with none, and leaves 2 seconds over.
        while (_time >= PerformanceAnalyticsSendingPeriod)
        {
            SendSample();
            _count = 0;
            // Subtracting, where a reset to zero would lose the overshoot, keeps the samples five
            // seconds apart on average.
            _time -= PerformanceAnalyticsSendingPeriod;
        }
    }

    private void SendDeviceDescription() =>
        _analytic.SendEvent(
            "tech_data",
            new()
            {
                ["shader_level"] = Device.Graphics.ShaderLevel,
                ["cpu_freq"] = Device.ProcessorMegahertz,
                ["cpu_cores"] = Device.ProcessorCount,
                ["npot_support"] = Device.Graphics.SupportsAnyTextureSize ? "Full" : "None",
                ["little_endian"] = BitConverter.IsLittleEndian,
                ["max_texture"] = Device.Graphics.MaxTextureSize,
                ["max_cube"] = Device.Graphics.MaxCubeMapSize,
                ["ram"] = Device.MemoryMegabytes,
                ["gpu_mem"] = Device.Graphics.MemoryMegabytes,
            },
            flush: true
        );

    private void SendSample()
    {
        if (string.IsNullOrEmpty(_scene))
            return;

        // One reading serves both values below, so the seconds and the ticks describe the same
        // span.
        var now = Clock.Provider.GetTimestamp();
        _analytic.SendEvent(
            "scene_performance",
            new()
            {
                ["screen"] = _scene,
                ["frame_rate"] = _count / PerformanceAnalyticsSendingPeriod,
                ["time_from_location_enter"] = Clock.Provider.GetElapsedTime(_sceneEntered, now).TotalSeconds,
                ["ticks_from_location_enter"] = now - _sceneEntered,
            },
            flush: true
        );
    }
}
