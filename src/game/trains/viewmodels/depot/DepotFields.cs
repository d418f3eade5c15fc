namespace Quarrin.ViewModels.Trains;

/// <summary>When a bound value of the depot's views counts as changed: sliders by a thousandth, colours by a hair.</summary>
internal static class DepotFields
{
    private const float SliderStep = 0.001f;
    private const float ColourStep = 9.99999944e-11f;

    public static bool Differs(float old, float value) => MathF.Abs(old - value) >= SliderStep;

    public static bool Differs(Color old, Color value)
    {
        var (a, b) = (new Vector4(old.R, old.G, old.B, old.A), new Vector4(value.R, value.G, value.B, value.A));
        return Vector4.DistanceSquared(a, b) >= ColourStep;
    }
}
