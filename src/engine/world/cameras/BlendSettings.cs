namespace Tolvek.Engine.World;

/// <summary>The blend between two cameras, by name. Either name may be <see cref="BlendSettings.AnyCamera"/>.</summary>
public readonly record struct CustomBlend(string From, string To, CameraBlend Blend);

/// <summary>The blends that differ from a brain's default.</summary>
public sealed class BlendSettings
{
    public const string AnyCamera = "*";

    public List<CustomBlend> CustomBlends { get; set; } = [];

    /// <summary>An exact pair wins over one that names only the destination, and that over one that names only the source.</summary>
    public CameraBlend? Find(string from, string to) =>
        Exactly(from, to) ?? Exactly(AnyCamera, to) ?? Exactly(from, AnyCamera) ?? Exactly(AnyCamera, AnyCamera);

    private CameraBlend? Exactly(string from, string to)
    {
        foreach (var custom in CustomBlends)
        {
            if (custom.From == from && custom.To == to)
                return custom.Blend;
        }
        return null;
    }
}
