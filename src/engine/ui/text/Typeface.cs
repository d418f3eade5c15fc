/*
 * Picks a font for each character and shapes runs of text into glyphs whose measures are in ems,
 * so one result serves every size. For chooses between the built-in Inter faces and a system font,
 * and remembers the choice per character and weight. Shape then runs the text through HarfBuzz,
 * and Font gives the matching Skia font at a wanted size. The caches and the shaping buffer are
 * static, shared by all typefaces.
 */
using System.Reflection.PortableExecutable;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Hb = HarfBuzzSharp;

namespace Tolvek.Engine.Ui;

/// <summary>One font, which turns characters into glyphs. Inter is built in; other scripts come from the system.</summary>
internal sealed class Typeface : IDisposable
{
    /// <summary>
    /// Must stay above Regular and Bold: static initialisers run in textual order, and both read
    /// this dictionary.
    /// </summary>
    private static readonly Dictionary<string, byte[]> InterFiles = ReadInter();
    private static readonly Typeface Regular = new(
        SKTypeface.FromData(SKData.CreateCopy(InterFiles["/Assets/Inter-Medium.ttf"]))
    );
    private static readonly Typeface Bold = new(SKTypeface.FromData(SKData.CreateCopy(InterFiles["/Assets/Inter-Bold.ttf"])));
    private static readonly Dictionary<(int Character, bool Bold), Typeface> ByCharacter = [];
    private static readonly Dictionary<(string Family, bool Bold), Typeface> Fallbacks = [];
    private static readonly Hb.Buffer Buffer = new();

    private readonly Hb.Font _shaper;
    private readonly SKFont _font;
    private readonly float _unitsPerEm;

    private Typeface(SKTypeface face)
    {
        _font = new SKFont(face)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        _shaper = new Hb.Font(new Hb.Face(face.OpenStream(out var index).ToHarfBuzzBlob(), index));
        _shaper.SetFunctionsOpenType();
        // With the scale at units per em, HarfBuzz answers in font units, which Shape divides back
        // into ems.
        _shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        _unitsPerEm = face.UnitsPerEm;
    }

    public static Typeface For(int character, bool bold)
    {
        var inter = bold ? Bold : Regular;
        if (character < 128)
            return inter;
        if (ByCharacter.TryGetValue((character, bold), out var known))
            return known;
        // The answer is cached even when no system font has the character, so Inter stands in
        // without another search.
        return ByCharacter[(character, bold)] = inter._font.ContainsGlyph(character) ? inter : Fallback(character, bold) ?? inter;
    }

    /// <summary>The cached typefaces live as long as the process; this frees one that is no longer cached.</summary>
    public void Dispose()
    {
        _font.Dispose();
        _shaper.Dispose();
    }

    public SKFont Font(float size, bool italic)
    {
        (_font.Size, _font.SkewX) = (size, italic ? -0.2f : 0);
        // The same object is returned on every call, so a later call changes the size and slant of
        // a font fetched earlier.
        return _font;
    }

    /// <summary>Appends the glyphs of a part of the text, measured in ems.</summary>
    public void Shape(StyledText text, int start, int length, List<Glyph> glyphs)
    {
        Buffer.ClearContents();
        Buffer.AddUtf16(text.Characters.AsSpan(), start, length);
        Buffer.GuessSegmentProperties();
        _shaper.Shape(Buffer);
        var infos = Buffer.GetGlyphInfoSpan();
        var positions = Buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            // HarfBuzz's y points up, so it is negated for y pointing down. At 2048 units per em,
            // an offset of 512 becomes 0.25.
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) / _unitsPerEm;
            // The cluster counts from the beginning of the whole text, not from start.
            glyphs.Add(new(this, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance / _unitsPerEm, offset));
        }
    }

    private static Typeface? Fallback(int character, bool bold)
    {
        var face = SKFontManager.Default.MatchCharacter(null, bold ? SKFontStyle.Bold : SKFontStyle.Normal, null, character);
        if (face is null)
            return null;
        // Characters matched to the same family and weight share one typeface.
        return Fallbacks.TryGetValue((face.FamilyName, bold), out var known)
            ? known
            : Fallbacks[(face.FamilyName, bold)] = new(face);
    }

    // The font package is an assembly with one resource: the length of an index, the index, then the files.
    private static Dictionary<string, byte[]> ReadInter()
    {
        using var package = new PEReader(typeof(Typeface).Assembly.GetManifestResourceStream("fonts/inter")!);
        var resources = package.PEHeaders.CorHeader!.ResourcesDirectory;
        // Skips the four-byte length that precedes a resource's data in an assembly.
        var bytes = package
            .GetSectionData(resources.RelativeVirtualAddress)
            .GetContent(sizeof(int), resources.Size - sizeof(int))
            .ToArray();
        using var index = new BinaryReader(new MemoryStream(bytes));
        // File offsets count from the end of the index: its length field plus its length.
        var filesStart = sizeof(int) + index.ReadInt32();
        _ = index.ReadInt32();
        var files = new Dictionary<string, byte[]>();
        // Each entry is read in order: name, offset, length.
        for (var left = index.ReadInt32(); left > 0; left--)
            files[index.ReadString()] = bytes.AsSpan(filesStart + index.ReadInt32(), index.ReadInt32()).ToArray();
        return files;
    }
}

/// <summary>A shaped character. One without a typeface is a picture in the text.</summary>
internal readonly record struct Glyph(Typeface? Face, ushort Id, int Character, float Advance, Vector2 Offset);
