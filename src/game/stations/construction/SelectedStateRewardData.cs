namespace Quarrin.ConstructionOnStation;

/// <summary>One line of a selected building's panel: an icon on its background, an amount, and whether it shows closed.</summary>
public readonly record struct SelectedStateRewardData(string IconPath, string BgIconPath, BigInteger Value, bool IsClosed);
