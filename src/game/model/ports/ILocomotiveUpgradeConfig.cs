namespace Quarrin.Model;

/// <summary>How a locomotive's capacity grows with upgrades.</summary>
public interface ILocomotiveUpgradeConfig
{
    int StartCapacity { get; }
    int MaxCapacity { get; }
    int ImproveCapacityPerLevel { get; }
}
