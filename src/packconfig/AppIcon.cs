/*
 * Renders one SVG at several sizes and writes the results as icon.png and icon.ico. Write draws a
 * PNG for each entry of IcoSizes, saves the first on its own and passes them all to Ico, which
 * packs them into one file. IcoSizes and the PNG array must keep the same order, since Ico matches
 * them by index.
 */
using SkiaSharp;
using Svg.Skia;

namespace Quarrin.PackConfig;

/// <summary>Draws the game's icon from its SVG: a PNG for the window and the desktop entry, and an ICO for Windows.</summary>
internal static class AppIcon
{
    private const int Largest = 256;
    /// <summary>
    /// The largest must stay first, because Write saves the first image as icon.png.
    /// </summary>
    private static readonly int[] IcoSizes = [Largest, 64, 48, 32, 16];

    public static void Write(string svgFile, string folder)
    {
        using var svg = SKSvg.CreateFromFile(svgFile);
        var picture = svg.Picture ?? throw new InvalidDataException($"{svgFile} draws nothing.");
        var pngs = IcoSizes.Select(size => Draw(picture, size)).ToArray();
        File.WriteAllBytes(Path.Combine(folder, "icon.png"), pngs[0]);
        File.WriteAllBytes(Path.Combine(folder, "icon.ico"), Ico(pngs));
    }

    private static byte[] Draw(SKPicture picture, int size)
    {
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Each axis has its own factor, so the drawing fills the square: a picture 512 wide
            // and 256 high drawn at 64 is scaled by 0.125 and 0.25.
            canvas.Scale(size / picture.CullRect.Width, size / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>An icon directory whose images are PNG files, largest first; a size of 256 is written as 0.</summary>
    private static byte[] Ico(byte[][] pngs)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)pngs.Length);
        // Images start after the 6-byte header and a 16-byte entry for each: with five images the
        // first lies at 6 + 80 = 86.
        var offset = 6 + (16 * pngs.Length);
        for (var i = 0; i < pngs.Length; i++)
        {
            // The remainder turns 256, which does not fit in a byte, into 0 and leaves the smaller
            // sizes as they are, such as 48.
            writer.Write((byte)(IcoSizes[i] % Largest));
            writer.Write((byte)(IcoSizes[i] % Largest));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((short)1);
            writer.Write((short)32);
            writer.Write(pngs[i].Length);
            writer.Write(offset);
            offset += pngs[i].Length;
        }
        foreach (var png in pngs)
            writer.Write(png);
        writer.Flush();
        return stream.ToArray();
    }
}
