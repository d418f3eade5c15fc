/*
 * Holds the state that the supply commands read and change. The two timer ids act as the ship's
 * phase: a set ArriveTimerId means that it is travelling, a set SupplyTimerId that it can be
 * loaded, and neither that its rewards can be claimed. Config goes through a reference object and
 * yields null, despite its type, until one is assigned.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Glimra;

/// <summary>A supply ship with the resources that it asks for and the rewards that it pays.</summary>
public sealed class SupplyModel : BaseInventoryItem, ISupplyModel
{
    private ConfigReference<SupplyConfig>? _config;

    public List<SupplyResourceModel> Resources { get; init; } = [];
    public List<SupplyRewardModel> Rewards { get; init; } = [];
    public string? ArriveTimerId { get; set; }
    public string? SupplyTimerId { get; set; }
    public ITimerModel? ArriveTimer { get; set; }
    public ITimerModel? SupplyTimer { get; set; }

    [Newtonsoft.Json.JsonIgnore]
    public SupplyConfig Config
    {
        get => _config?.Instance!;
        set => _config = value;
    }

    [Newtonsoft.Json.JsonIgnore]
    public int AvailableOnLevel => Config.OpenLevel;

    /// <summary>
    /// These return the lists themselves, not copies, so an entry taken through the interface can
    /// be found again by reference in SupplyDataProvider.
    /// </summary>
    IReadOnlyList<ISupplyResourceModel> ISupplyModel.Resources => Resources;
    IReadOnlyList<ISupplyRewardModel> ISupplyModel.Rewards => Rewards;

    /// <summary>
    /// An empty list counts as fully loaded.
    /// </summary>
    public bool IsFullLoaded() => Resources.All(line => line.IsLoaded);
}

public sealed class SupplyResourceModel : ISupplyResourceModel
{
    public string? ResourceId { get; set; }
    public int RequiredCount { get; set; }
    public bool IsLoaded { get; set; }
    public ICountableModel Resource { get; set; } = null!;
}

public sealed class SupplyRewardModel : ISupplyRewardModel
{
    public string? ResourceId { get; set; }
    public ICountableModel Resource { get; set; } = null!;
    public int RewardCount { get; set; }
    public bool IsClaimed { get; set; }
}
