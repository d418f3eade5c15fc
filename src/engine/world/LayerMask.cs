/*
 * Packs a set of layers into one int, one bit per layer, built by Of and tested by Contains.
 */
namespace Tolvek.Engine.World;

/// <summary>A set of the 32 layers that nodes lie on.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask All = new(~0);
    public static readonly LayerMask None = new(0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    /// <summary>
    /// Compares with != because layer 31 is the sign bit.
    /// </summary>
    public bool Contains(int layer) => (Value & 1 << layer) != 0;
}
