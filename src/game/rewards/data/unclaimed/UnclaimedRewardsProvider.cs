/*
 * Reads the saved rewards from the inventory and changes them through commands run by the commands
 * processor. Listing sends each saved item through the factory and leaves out those it cannot map,
 * while both add methods share Add, which runs the command and hands back its item.
 */
using Quarrin.DataLayer.Rewards.Commands;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Rewards;

/// <summary>Lists, adds and removes the saved rewards that wait to be collected.</summary>
public sealed class UnclaimedRewardsProvider(
    IInventory inventory,
    ICommandsProcessor commandsProcessor,
    UnclaimedRewardModelsFactory factory
) : IUnclaimedRewardsProvider, ICheatUnclaimedRewardsProvider
{
    /// <summary>
    /// Reused by each listing, so a list returned earlier is emptied and refilled by the next
    /// GetUnclaimedRewards call; copy it to keep it.
    /// </summary>
    private readonly List<IUnclaimedRewardModel> _unclaimedRewardEntitiesTemp = [];

    private List<UnclaimedRewardItem> Items => inventory.Single<UnclaimedRewardItems>().UnclaimedItems;

    public IReadOnlyList<IUnclaimedRewardModel> GetUnclaimedRewards()
    {
        _unclaimedRewardEntitiesTemp.Clear();
        foreach (var item in Items)
        {
            try
            {
                _unclaimedRewardEntitiesTemp.Add(factory.GetUnclaimedRewardModel(item));
            }
            catch (Exception failure) when (failure is ArgumentException or InvalidOperationException)
            {
                // It stays saved: a later configuration may know it again.
                Log.Error($"Unclaimed reward {item.Id} is left out: {failure.Message}");
            }
        }
        return _unclaimedRewardEntitiesTemp;
    }

    /// <summary>
    /// The model is built after the command has run, and a mapping failure reaches the caller here
    /// instead of being logged.
    /// </summary>
    public async Task<IUnclaimedRewardModel> AddUnclaimedRewardModel(
        ClaimRewardInfo info,
        string analyticsSource,
        string analyticsFrom
    ) => factory.GetUnclaimedRewardModel(await Add(info, analyticsSource, analyticsFrom));

    public Task AddUnclaimedReward(ClaimRewardInfo info, string analyticsSource, string analyticsFrom) =>
        Add(info, analyticsSource, analyticsFrom);

    public Task RemoveUnclaimedReward(string id) => commandsProcessor.Execute(new RemoveUnclaimedRewardCommand(id));

    public async Task ClearUnclaimedRewards()
    {
        // Loops over a copy, because a List that changes while it is enumerated throws, and
        // removals run between the steps.
        foreach (var item in Items.ToArray())
            await RemoveUnclaimedReward(item.Id);
    }

    private async Task<UnclaimedRewardItem> Add(ClaimRewardInfo info, string analyticsSource, string analyticsFrom)
    {
        var command = AddUnclaimedRewardCommand.For(info, analyticsSource, analyticsFrom);
        await commandsProcessor.Execute(command);
        return command.Item;
    }
}
