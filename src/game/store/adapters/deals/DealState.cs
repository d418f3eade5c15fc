namespace Quarrin.GameLogicLayer.CommonTypes;

/// <summary>Whether a deal can be made or is cooling down.</summary>
public enum DealState
{
    New,
    Used,
}
