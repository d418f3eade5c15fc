namespace Quarrin.Views.Models.ViewCollectionData;

/// <summary>A resource in a list. It is equal by id but hashes all its members, so it must never be a key.</summary>
public record struct ResourceData(string Resource, int Count, bool HasResources)
{
    public readonly bool Equals(ResourceData other) => Resource == other.Resource;

    public override readonly int GetHashCode() => HashCode.Combine(Resource, Count, HasResources);
}
