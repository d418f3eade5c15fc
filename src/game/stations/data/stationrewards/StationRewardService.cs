using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Tolvek.Core.Commands;

namespace Quarrin.StationReward;

/// <summary>Puts a new reward of a row on the station while the row has room, and takes a collected one off.</summary>
public sealed class StationRewardService(StationRewardDataProvider dataProvider, ICommandsProcessor commandsProcessor)
{
    public bool CreateReward(StationRewardConfig config)
    {
        if (dataProvider.Count(config.Id) >= config.MaxCount)
            return false;
        // A row without contents, or whose drawn entry names no item, has nothing to put down.
        if (config.ProductionList.Count == 0 || config.ProductionList.GetRandomElement()?.Instance is not { } item)
            return false;
        dataProvider.Add(new StationRewardData(Guid.NewGuid().ToString("D"), config, item));
        return true;
    }

    /// <summary>Gives the player the contents of the reward's item, then takes the reward off the station.</summary>
    public async Task Collect(StationRewardData reward, StationRewardItemConfig item)
    {
        await commandsProcessor.Execute(new CollectRewardCommand(item.Id));
        StationRewardFeatureEvents.RewardCollected.Fire(reward);
        dataProvider.Remove(reward);
    }
}
