/*
 * Draws the shadow casters' depths as the sun sees them, then tells how sunlit a place is. The
 * constructor fills the map once; afterwards Locate turns a world position into map coordinates,
 * which may be interpolated across a triangle before Sunlit compares them with the stored depths.
 */
namespace Tolvek.Engine.World;

/// <summary>The software renderer's shadow map.</summary>
internal sealed class SoftwareShadows
{
    private readonly Raster _map;
    private readonly int _size;
    private readonly Matrix4x4 _toClip;
    /// <summary>
    /// World width of one texel: a volume 20 wide on 1000 texels gives 0.02, so Locate lifts by
    /// 0.032.
    /// </summary>
    private readonly float _texel;

    public SoftwareShadows(WorldFrame frame, ShadowVolume volume, int size)
    {
        (_map, _size, _toClip, _texel) = (new(size, size), size, volume.ToClip, volume.Width / size);
        var shader = new DepthOnly();
        foreach (var item in frame.Items.Where(item => item.CastsShadows && WorldFrame.IsInside(item.Bounds, _toClip)))
        {
            var toClip = item.Transform * _toClip;
            var mirrored = item.IsMirrored;
            for (var i = 0; i < item.Mesh.TriangleCount; i++)
            {
                var (a, b, c) = item.Mesh.Triangle(i);
                if (mirrored)
                    (b, c) = (c, b);
                _map.Draw(Vector4.Transform(a, toClip), Vector4.Transform(b, toClip), Vector4.Transform(c, toClip), ref shader);
            }
        }
    }

    /// <summary>A surface's place in the map, lifted off it so that it does not shade itself.</summary>
    public Vector3 Locate(Vector3 position, Vector3 normal)
    {
        var clip = Vector3.Transform(position + normal * _texel * 1.6f, _toClip);
        // The half puts whole numbers at texel centres, as Sunlit's blending needs; Y flips
        // because rows run downwards.
        return new((1 + clip.X) * _size / 2 - 0.5f, (1 - clip.Y) * _size / 2 - 0.5f, clip.Z);
    }

    /// <summary>How much of the sun reaches a place, from 0 to 1.</summary>
    public float Sunlit(Vector3 place)
    {
        // Places off the map count as lit. The negated test also catches NaN, and the upper limit
        // keeps the right and lower neighbours inside the array.
        if (!(place.X >= 0 && place.Y >= 0 && place.X < _size - 1 && place.Y < _size - 1))
            return 1;
        int x = (int)place.X,
            y = (int)place.Y,
            at = y * _size + x;
        // Blends four yes-or-no answers, not depths: at X = 10.25, lit left and dark right give
        // 0.75.
        return float.Lerp(
            float.Lerp(Lit(at), Lit(at + 1), place.X - x),
            float.Lerp(Lit(at + _size), Lit(at + _size + 1), place.X - x),
            place.Y - y
        );

        float Lit(int texel) => place.Z <= _map.Depths[texel] ? 1 : 0;
    }

    private struct DepthOnly : IPixelShader
    {
        public readonly void Shade(int pixel, Vector3 weights) { }
    }
}
