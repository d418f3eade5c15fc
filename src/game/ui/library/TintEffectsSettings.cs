/*
 * Holds the tint's settings and writes them to the global shading values. TintEffect applies the
 * limits and default once when created, then fades between the default and applied values.
 */
using Tolvek.Core.Api.Features.Settings;
using Tolvek.Engine.World;

namespace Quarrin.UiLibrary;

/// <summary>A value for one of the world's global shading floats.</summary>
public sealed record ShaderParameter(string Name, float Value)
{
    public void Apply() => ShaderValues.Global.SetFloat(Name, Value);
}

/// <summary>How far and how fast the world is dimmed.</summary>
public sealed class TintEffectsSettings : AssetSettings
{
    internal float applyEffectTime = 0.3f;
    internal ShaderParameter globalTintValueDefault = new(ShaderValues.TintValue, 0);
    /// <summary>
    /// Uses the same shading name as the default, so fading to either value moves one float.
    /// </summary>
    internal ShaderParameter globalTintValueOnApply = new(ShaderValues.TintValue, 1);
    internal ShaderParameter globalTintMin = new(ShaderValues.TintMin, 0.55f);
    internal ShaderParameter globalTintMax = new(ShaderValues.TintMax, 1);

    public float ApplyTime => applyEffectTime;
    public ShaderParameter DefaultValue => globalTintValueDefault;
    public ShaderParameter ApplyValue => globalTintValueOnApply;

    /// <summary>
    /// Also puts the tint itself back to its default, dropping any dimming at once.
    /// </summary>
    public void ApplyMinMax()
    {
        globalTintMin.Apply();
        globalTintMax.Apply();
        globalTintValueDefault.Apply();
    }
}
