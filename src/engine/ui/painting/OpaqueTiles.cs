using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tolvek.Engine.Ui;

/// <summary>
/// Which squares of the interface's picture are wholly opaque, so that what lies behind them need not be drawn: a window that
/// covers the middle of the screen hides the world there. Kept up to date from the repainted patches alone.
/// </summary>
public sealed class OpaqueTiles
{
    /// <summary>The side of a square, in pixels.</summary>
    public const int Size = 16;

    /// <summary>The alpha byte of an RGBA pixel read as one number.</summary>
    private static readonly uint Alpha = BitConverter.IsLittleEndian ? 0xFF000000 : 0xFF;

    private bool[] _opaque = [];

    /// <summary>Opaque squares counted from the top left, one more row and column than there are squares, for quick sums.</summary>
    private int[] _sums = [];
    private bool _summed;
    private bool _any;

    public int Columns { get; private set; }
    public int Rows { get; private set; }

    /// <summary>Whether any square is opaque.</summary>
    public bool Any
    {
        get
        {
            Sum();
            return _any;
        }
    }

    /// <summary>A new size: nothing is opaque until it has been looked at.</summary>
    internal void Resize(SKSizeI pixels)
    {
        (Columns, Rows) = ((pixels.Width + Size - 1) / Size, (pixels.Height + Size - 1) / Size);
        _opaque = new bool[Columns * Rows];
        _sums = new int[(Columns + 1) * (Rows + 1)];
        (_summed, _any) = (true, false);
    }

    /// <summary>Looks again at every square that the patch touches, in RGBA pixels as wide as the picture.</summary>
    internal void Update(ReadOnlySpan<byte> picture, int rowBytes, SKSizeI size, SKRectI patch)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(picture);
        var stride = rowBytes / sizeof(uint);
        int first = Math.Max(0, patch.Left / Size),
            last = Math.Min(Columns - 1, (patch.Right - 1) / Size),
            top = Math.Max(0, patch.Top / Size),
            bottom = Math.Min(Rows - 1, (patch.Bottom - 1) / Size);
        for (var row = top; row <= bottom; row++)
        {
            int y0 = row * Size,
                y1 = Math.Min(size.Height, y0 + Size);
            for (var column = first; column <= last; column++)
            {
                int x0 = column * Size,
                    width = Math.Min(size.Width, x0 + Size) - x0;
                var opaque = true;
                for (var y = y0; opaque && y < y1; y++)
                    opaque = IsOpaque(pixels.Slice(y * stride + x0, width));
                _opaque[row * Columns + column] = opaque;
            }
        }
        _summed = false;
    }

    /// <summary>Whether every square that the rectangle of pixels, from the top left, touches is opaque. An empty one is not covered.</summary>
    public bool Covers(SKRectI pixels)
    {
        if (pixels.Left < 0 || pixels.Top < 0 || pixels.Right > Columns * Size || pixels.Bottom > Rows * Size)
            return false;
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return false;
        Sum();
        int first = pixels.Left / Size,
            last = (pixels.Right - 1) / Size + 1,
            top = pixels.Top / Size,
            bottom = (pixels.Bottom - 1) / Size + 1;
        var stride = Columns + 1;
        var count =
            _sums[bottom * stride + last]
            - _sums[top * stride + last]
            - _sums[bottom * stride + first]
            + _sums[top * stride + first];
        return count == (last - first) * (bottom - top);
    }

    /// <summary>Whether the square in that column and row, from the top left, is opaque.</summary>
    public bool IsOpaque(int column, int row) => _opaque[row * Columns + column];

    private static bool IsOpaque(ReadOnlySpan<uint> pixels)
    {
        var alpha = new Vector<uint>(Alpha);
        var at = 0;
        for (; at + Vector<uint>.Count <= pixels.Length; at += Vector<uint>.Count)
        {
            if (!Vector.EqualsAll(new Vector<uint>(pixels[at..]) & alpha, alpha))
                return false;
        }
        for (; at < pixels.Length; at++)
        {
            if ((pixels[at] & Alpha) != Alpha)
                return false;
        }
        return true;
    }

    private void Sum()
    {
        if (_summed)
            return;
        _summed = true;
        var stride = Columns + 1;
        var any = false;
        for (var row = 0; row < Rows; row++)
        {
            var across = 0;
            for (var column = 0; column < Columns; column++)
            {
                var opaque = _opaque[row * Columns + column];
                any |= opaque;
                across += opaque ? 1 : 0;
                _sums[(row + 1) * stride + column + 1] = _sums[row * stride + column + 1] + across;
            }
        }
        _any = any;
    }
}
