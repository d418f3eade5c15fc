/*
 * Reads Config and Id through to the saved item on each access, so an upgrade that replaces the
 * item's Config shows at once without rebuilding the model.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.Glimra;

/// <summary>The live view of a saved factory.</summary>
public sealed class FactoryModel(Factory item) : IFactoryModel
{
    public Factory Item => item;
    public FactoryLevelConfig Config => item.Config;
    public StationBuilding? Building { get; internal set; }
    public string Id => item.Id;
    public bool IsAvailable { get; internal set; }
    public bool IsBuilt => Building is { IsBuilt: true };
}
