/*
 * Draws triangles in software: Draw cuts each one at the near plane and hands what is left to
 * Fill, which walks the pixels, tests their depth and calls the shader for those that pass. The
 * raster itself holds only depths; colour is the shader's business. Depths last as long as the
 * raster, so the order of drawing matters where depths are equal or not written.
 */
namespace Tolvek.Engine.World;

/// <summary>Colours the pixels that a <see cref="Raster"/> finds.</summary>
internal interface IPixelShader
{
    /// <summary>The weights say how much each corner of the triangle counts at this pixel.</summary>
    void Shade(int pixel, Vector3 weights);
}

/// <summary>A depth buffer that finds the pixels at which a triangle is the nearest thing so far. Row 0 is the top.</summary>
internal sealed class Raster
{
    private readonly int _width;
    private readonly int _height;

    public Raster(int width, int height)
    {
        (_width, _height) = (width, height);
        Depths = new float[width * height];
        // The test is strict, so nothing at a depth of 1 or more is drawn.
        Array.Fill(Depths, 1);
    }

    public float[] Depths { get; }
    /// <summary>
    /// When off, triangles are still tested but leave no depth, so a later one behind them can
    /// still draw.
    /// </summary>
    public bool WritesDepth { get; set; } = true;

    /// <summary>Draws a triangle given in clip space, if it faces the eye.</summary>
    public void Draw<TShader>(Vector4 a, Vector4 b, Vector4 c, ref TShader shader)
        where TShader : struct, IPixelShader
    {
        ReadOnlySpan<Corner> whole = [new(a, Vector3.UnitX), new(b, Vector3.UnitY), new(c, Vector3.UnitZ)];
        // Cutting a triangle by one plane leaves at most four corners.
        Span<Corner> kept = stackalloc Corner[4];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            Corner from = whole[i],
                to = whole[(i + 1) % 3];
            if (from.BeyondNear >= 0)
                kept[count++] = from;
            if (from.BeyondNear >= 0 == to.BeyondNear >= 0)
                continue;
            // The share of the edge at which it meets the plane: from 1 to -3 gives 0.25. The
            // weights are cut likewise, so they still refer to the whole triangle.
            var t = from.BeyondNear / (from.BeyondNear - to.BeyondNear);
            kept[count++] = new(Vector4.Lerp(from.Clip, to.Clip, t), Vector3.Lerp(from.Weights, to.Weights, t));
        }
        // Four corners make two triangles, and fewer than three make none.
        for (var i = 2; i < count; i++)
            Fill(kept[0], kept[i - 1], kept[i], ref shader);
    }

    private void Fill<TShader>(Corner first, Corner second, Corner third, ref TShader shader)
        where TShader : struct, IPixelShader
    {
        Vector3 a = ToPixels(first.Clip),
            b = ToPixels(second.Clip),
            c = ToPixels(third.Clip);
        // Twice the area, positive when the corners run clockwise on the screen. The negated test
        // below also turns away NaN.
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (!(area > 0))
            return;

        Vector3 min = Vector3.Min(a, Vector3.Min(b, c)),
            max = Vector3.Max(a, Vector3.Max(b, c));
        int left = (int)MathF.Max(min.X, 0),
            right = (int)MathF.Min(max.X, _width - 1);
        int top = (int)MathF.Max(min.Y, 0),
            bottom = (int)MathF.Min(max.Y, _height - 1);
        // How the corners' shares change one pixel to the right. With a, b and c at (0, 0), (10,
        // 0) and (0, 10), each column moves 0.1 from a to b.
        var perColumn = new Vector3(b.Y - c.Y, c.Y - a.Y, a.Y - b.Y) / area;
        var perRow = new Vector3(c.X - b.X, a.X - c.X, b.X - a.X) / area;
        var depths = new Vector3(a.Z, b.Z, c.Z);
        var nearness = Vector3.One / new Vector3(first.Clip.W, second.Clip.W, third.Clip.W);

        for (var y = top; y <= bottom; y++)
        {
            // At corner a the shares are (1, 0, 0); the halves step from there to the pixel's
            // centre.
            var row = Vector3.UnitX + perRow * (y + 0.5f - a.Y);
            for (var x = left; x <= right; x++)
            {
                var share = row + perColumn * (x + 0.5f - a.X);
                // The slack closes the cracks that rounding would leave between neighbours.
                if (Vector3.LessThanAny(share, new(-1e-5f)))
                    continue;
                var pixel = y * _width + x;
                // Depth is already divided by W and so runs evenly over the screen; it needs the
                // shares before the correction below.
                var depth = depths.X + share.Y * (depths.Y - depths.X) + share.Z * (depths.Z - depths.X);
                if (depth >= Depths[pixel])
                    continue;
                if (WritesDepth)
                    Depths[pixel] = depth;
                // Corrects for perspective: equal shares of two corners with W of 1 and 3 become
                // 0.75 and 0.25.
                share *= nearness;
                share /= Vector3.Sum(share);
                shader.Shade(pixel, first.Weights * share.X + second.Weights * share.Y + third.Weights * share.Z);
            }
        }
    }

    /// <summary>
    /// Y is turned over because rows count downwards.
    /// </summary>
    private Vector3 ToPixels(Vector4 clip) =>
        new((1 + clip.X / clip.W) * _width / 2, (1 - clip.Y / clip.W) * _height / 2, clip.Z / clip.W);

    private readonly record struct Corner(Vector4 Clip, Vector3 Weights)
    {
        /// <summary>
        /// Negative in front of the near plane. Draw cuts there before ToPixels divides by W.
        /// </summary>
        public float BeyondNear => Clip.Z + Clip.W;
    }
}
