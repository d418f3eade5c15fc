namespace Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;

/// <summary>A reward as the read model shows it: a view of one of its nodes, not something to claim.</summary>
public interface IRewardModel
{
    string Id { get; }
    string Icon { get; }
    int Amount { get; }
}

public interface ICountableRewardModel : IRewardModel
{
    ICountableModel Countable { get; }
}

public interface IDriverRewardModel : IRewardModel
{
    ICountableModel Countable { get; }
}

public interface ITemporaryRewardModel : IRewardModel
{
    TimeSpan AvailableForTime { get; }
}

public interface ILocomotiveRewardModel : IRewardModel
{
    ILocomotiveBlueprint LocomotiveBlueprint { get; }
}

public interface IDetailLootBoxRewardModel : IRewardModel
{
    IDetailsLootBoxModel LootBox { get; }
}

public interface ILocomotiveLootBoxRewardModel : IRewardModel
{
    ILocomotiveLootBoxModel LootBox { get; }
}

public interface IRegionDependentRewardModel : IRewardModel
{
    /// <summary>The alternative for the player's last opened region.</summary>
    IRewardModel Reward { get; }
}
