using Quarrin.Model.Configs;

namespace Quarrin.ConstructionOnStation;

/// <summary>One countable of a building's price; the same countable keeps its card item when only its amount changes.</summary>
public readonly record struct PriceDto(string ResourceId, int Amount)
{
    public bool Equals(PriceDto other) => ResourceId == other.ResourceId;

    public override int GetHashCode() => ResourceId?.GetHashCode(StringComparison.Ordinal) ?? 0;
}

/// <summary>The stored buildings of one row; the row alone tells two apart, so a card stays while its count changes.</summary>
public readonly record struct StationBuildingInStorageDto(StationBuildingConfig Config, int Count, bool HasEmptySlots)
{
    public bool Equals(StationBuildingInStorageDto other) => ReferenceEquals(Config, other.Config);

    public override int GetHashCode() => Config?.GetHashCode() ?? 0;
}
