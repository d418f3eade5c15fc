/*
 * Read-only view of a locomotive model, whose upgrade data and depot state are looked up by region
 * id.
 */
namespace Quarrin.Model;

/// <summary>A locomotive model.</summary>
public interface ILocomotiveConfig
{
    string Id { get; }
    string LocalizationName { get; }
    ILocomotiveTypeConfig TypeData { get; }
    string IconPath { get; }

    ILocomotiveUpgradeConfig GetUpgradeData(string regionId);

    string GetDepotState(string regionId);
}
