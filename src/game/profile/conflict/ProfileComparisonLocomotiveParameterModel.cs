using Quarrin.Model.Configs;

namespace Quarrin.Profile;

/// <summary>How many locomotives of one rarity one copy holds.</summary>
public sealed class ProfileComparisonLocomotiveParameterModel(LocomotiveTypeConfig typeConfig, int amount)
{
    public LocomotiveTypeConfig TypeConfig { get; } = typeConfig;
    public int Amount { get; set; } = amount;
    public bool IsBetter { get; set; }
    public Color TypeColor => TypeConfig.Color;
}
