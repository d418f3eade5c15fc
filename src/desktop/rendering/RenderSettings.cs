using Tolvek.Engine.World;

namespace Quarrin.Desktop.Rendering;

/// <summary>What a quality level buys. Without a graphics card each level is held to what a processor can draw in time.</summary>
internal readonly record struct RenderSettings(int ShadowSize, bool MovingShadows, bool SoftShadows, int Samples)
{
    public static RenderSettings For(QualityLevel level, bool isSoftware) =>
        (level, isSoftware) switch
        {
            (QualityLevel.Low, _) => new(1024, MovingShadows: false, SoftShadows: false, Samples: 0),
            (QualityLevel.Medium, true) => new(2048, MovingShadows: true, SoftShadows: false, Samples: 0),
            (_, true) => new(2048, MovingShadows: true, SoftShadows: false, Samples: 4),
            (QualityLevel.Medium, false) => new(2048, MovingShadows: true, SoftShadows: false, Samples: 2),
            _ => new(4096, MovingShadows: true, SoftShadows: true, Samples: 4),
        };
}
