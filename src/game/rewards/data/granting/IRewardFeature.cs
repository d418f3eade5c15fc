using Quarrin.Model;

namespace Quarrin.RewardFeature;

/// <summary>Grants reward data within the storage limit: a resource that does not fit is dropped.</summary>
public interface IRewardFeature
{
    Task GrantReward(IRewardData reward);
    Task GrantReward(string configId);
}

/// <summary>Grants reward data whatever room the storage has.</summary>
public interface IMissingResourceRewardFeature
{
    Task GrantRewardOverLimit(IRewardData reward);
}
