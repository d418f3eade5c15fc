namespace Quarrin.Model;

/// <summary>One line of a loot box's chances: a rarity, its weight and its colour.</summary>
public sealed record ChanceData(string Type, float Value, Color Color) : IChancesData;

public interface IChancesData
{
    string Type { get; }
    float Value { get; }
    Color Color { get; }
}
