namespace Quarrin.Presenters.Rewards;

/// <summary>One line of a loot box's chances: a rarity, its share in percent and its colour.</summary>
public sealed record ChancesDataDto(string Rarity, float Chance, Color Color);
