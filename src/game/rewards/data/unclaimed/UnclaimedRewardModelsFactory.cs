/*
 * Maps a saved unclaimed reward to a display model in two stages. GetUnclaimedRewardModel first
 * looks at the item itself: two fixed battle pass ids, then the two compensation item types.
 * Whatever is left goes to GetByConfig, where the configuration row found under RewardId picks the
 * model by its type. Icons come from that row or, through the two helpers at the end, from the row
 * of the reward's source or from a separate reward row.
 */
using Quarrin.DataLayer.Rewards.Models;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Optional.Configs;
using EventPassResource = Quarrin.DataLayer.Rewards.Models.EventPassCompensationUnclaimedRewardModel.CompensationUnclaimedResource;
using ExpansionResource = Quarrin.DataLayer.Rewards.Models.ExpansionCompensationUnclaimedRewardModel.CompensationUnclaimedResource;

namespace Quarrin.DataLayer.Rewards;

/// <summary>Turns a saved unclaimed reward into the model of its kind.</summary>
public sealed class UnclaimedRewardModelsFactory(IConfigService configService)
{
    /// <summary>
    /// Maps the id of an added resource to the id of the RewardConfig row that lends its icon, so
    /// "Hard" takes the icon of row "Hard_reward".
    /// </summary>
    private static readonly Dictionary<string, string> ExpansionRewardRows = new()
    {
        ["Hard"] = "Hard_reward",
        ["Soft"] = "Soft_reward",
    };

    /// <summary>
    /// Arms are tried from the top, so a fixed id wins over the item's type. Resources to remove
    /// carry an empty icon, while resources to add look theirs up.
    /// </summary>
    public IUnclaimedRewardModel GetUnclaimedRewardModel(UnclaimedRewardItem item) =>
        item switch
        {
            { RewardId: FixedRewardIds.BattlePassPremium } => new BattlePassPremiumUnclaimedRewardModel(item),
            { RewardId: FixedRewardIds.BattlePassPoints } => new BattlePassPointsUnclaimedRewardModel(item),
            CompensationUnclaimedRewardItem eventPass => new EventPassCompensationUnclaimedRewardModel(item)
            {
                CompensationResources =
                [
                    .. eventPass.CompensationResources.Select(left => new EventPassResource(left.Id, left.Amount)),
                ],
                Compensation = new EventPassResource(
                    eventPass.CalculatedCompensation.Id,
                    eventPass.CalculatedCompensation.Amount
                ),
            },
            ExpansionCompensationUnclaimedRewardItem expansion => new ExpansionCompensationUnclaimedRewardModel(item)
            {
                ResourcesToRemove = [.. expansion.ItemsToRemove.Select(left => new ExpansionResource(left.Id, left.Amount, ""))],
                ResourcesToAdd =
                [
                    .. expansion.ItemsToAdd.Select(paid => new ExpansionResource(
                        paid.Id,
                        paid.Amount,
                        GetExpansionIcon(paid.Id)
                    )),
                ],
            },
            _ => GetByConfig(item),
        };

    /// <summary>
    /// A missing row throws ArgumentException and a row type without an arm throws
    /// InvalidOperationException. UnclaimedRewardsProvider skips items on exactly these two types,
    /// so a new failure here should use one of them, and a new kind of rewardable row needs its own
    /// arm.
    /// </summary>
    private IUnclaimedRewardModel GetByConfig(UnclaimedRewardItem item) =>
        configService.Get<BaseConfigData>(item.RewardId) switch
        {
            null => throw new ArgumentException($"Reward with id {item.RewardId} not found"),
            ResourceConfig resource => new ResourceUnclaimedRewardModel(item)
            {
                ResourceIcon = resource.Icon,
                ResourceBgIcon = resource.BgIconPath,
                Order = resource.Order,
            },
            CurrencyConfig currency => new CurrencyUnclaimedRewardModel(item)
            {
                RewardIcon = GetSourceIcon(item, currency),
                CountableIcon = currency.IconPath,
                Order = currency.Order,
            },
            LootBoxConfig box => new LootBoxUnclaimedRewardModel(item)
            {
                LootBoxIcon = box.LootBoxIcon,
                LootBoxName = box.LootBoxName,
                PriceCurrencyId = box.PriceCurrencyId,
                IsLootBoxWithDetails = box.IsLootBoxWithDetails,
                Chances = box.ChanceData,
            },
            LocomotiveConfig => new LocomotiveUnclaimedRewardModel(item),
            SeasonPassConfig => new SeasonPassPremiumOpenUnclaimedRewardModel(item),
            EventSeasonConfig season => new EventPassPremiumUnclaimedRewardModel(item) { TicketIcon = season.TicketIconPath },
            _ => throw new InvalidOperationException($"Unknown reward type for unclaimed reward with id: {item.RewardId}"),
        };

    /// <summary>
    /// The source's row may supply its own icon for this currency and amount. A row that is missing
    /// or has no such icons falls back to the currency's icon, the one CountableIcon also uses.
    /// </summary>
    private string GetSourceIcon(UnclaimedRewardItem item, CurrencyConfig currency) =>
        configService.Get<BaseConfigData>(item.Source) is IRewardSourceIcon source
            ? source.GetRewardIcon(currency.Id, item.Amount)
            : currency.IconPath;

    /// <summary>
    /// Null comes back both for an id outside the table and for a mapped row that is not
    /// configured.
    /// </summary>
    private string? GetExpansionIcon(string id) =>
        ExpansionRewardRows.TryGetValue(id, out var rowId) ? configService.Get<RewardConfig>(rowId)?.Icon : null;
}
