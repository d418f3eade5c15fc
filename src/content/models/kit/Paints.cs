/*
 * Holds base colours for the models. Props paints with them directly or falls back on them when a
 * caller passes none, as Tree does with Leaf, and tints them with Shade, so a change here carries
 * into those tints too.
 */
namespace Quarrin.Content.Models.Kit;

/// <summary>The materials that models share, so that one world looks made by one hand.</summary>
public static class Paints
{
    public static readonly Color Brick = Color.Hex(0xB0523A);
    public static readonly Color Plaster = Color.Hex(0xEAD9B8);
    public static readonly Color Stone = Color.Hex(0x9B958C);
    public static readonly Color Tile = Color.Hex(0xC4492F);
    public static readonly Color Slate = Color.Hex(0x4A6076);
    public static readonly Color Timber = Color.Hex(0x7A4E2D);
    /// <summary>
    /// Crate takes this as it is, WaterTower at a shade of 0.8.
    /// </summary>
    public static readonly Color Plank = Color.Hex(0xC0904F);
    public static readonly Color Iron = Color.Hex(0x2C2F36);
    public static readonly Color Steel = Color.Hex(0x8E97A3);
    public static readonly Color Brass = Color.Hex(0xE8B84A);
    public static readonly Color Glass = Color.Hex(0x35587C);
    public static readonly Color Trim = Color.Hex(0xF6F0E0);
    public static readonly Color Ballast = Color.Hex(0xA39684);
    public static readonly Color Leaf = Color.Hex(0x4C9A38);
    public static readonly Color Needle = Color.Hex(0x27714A);
}
