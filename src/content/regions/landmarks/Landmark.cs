using Quarrin.Content.Models.Kit;

namespace Quarrin.Content.Regions;

/// <summary>What a landmark does to the land under it.</summary>
internal enum Footing
{
    /// <summary>Level, bare earth.</summary>
    Yard,

    /// <summary>Level grass.</summary>
    Lawn,

    /// <summary>Nothing: it stands at the track's height on its own foundations.</summary>
    Free,
    Afloat,
}

/// <summary>A model that region files place by name. It stands on the origin and faces -z.</summary>
internal sealed record Landmark(Vector2 Size, Footing Footing, Action<MeshBuilder> Build)
{
    /// <summary>Where smoke rises.</summary>
    public Vector3? Chimney { get; init; }

    /// <summary>A part that turns about the z axis through its hub.</summary>
    public (Vector3 Hub, Action<MeshBuilder> Build)? Rotor { get; init; }
}
