using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.Presenters.Rewards;

/// <summary>A wallet amount that can be summed with others of the same id into a multiple record.</summary>
public interface IStackableRewardDto
{
    string RewardId { get; }
    int CountableAmount { get; }
    void Add(int amount);
    int StackableSortingOrder { get; }
}

/// <summary>One currency, details or resource reward; the amount grows when equal rewards are stacked onto it.</summary>
public abstract class SingleCountableRewardDto(IUnclaimedRewardModel model) : IUnclaimedRewardDto, IStackableRewardDto
{
    private int _added;

    public string Id => model.Id;
    public string RewardId => model.RewardId;
    public int CountableAmount => (model.Amount ?? 0) + _added;
    public abstract string MainIconPath { get; }
    public abstract string MultipleRewardIconPath { get; }
    public abstract string CountableIconPath { get; }
    public abstract int SortingOrder { get; }
    public abstract int StackableSortingOrder { get; }
    public IReadOnlyList<IUnclaimedRewardModel> RewardModels { get; } = [model];

    public void Add(int amount) => _added += amount;
}
