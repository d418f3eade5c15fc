namespace Quarrin.Content.Configuration;

/// <summary>
/// The device quality presets, tried in order: a software renderer gets the lowest level, a machine with little memory the
/// middle one, and any other the highest.
/// </summary>
public static class QualityPresets
{
    public static TextAsset Asset { get; } =
        new(
            """
            {
              "presets": [
                {"quality": "Low", "graphicsDeviceName": "llvmpipe|softpipe|SwiftShader|Software"},
                {"quality": "Medium", "systemMemorySize": "-> 4096"},
                {"quality": "High"}
              ]
            }
            """
        );
}
