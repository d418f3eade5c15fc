/*
 * Builds a GeneratedDeliveryConfig for each generated order that lacks one, from the order's old
 * Config row and the rewards parsed out of its JSON. Orders that already have one are left alone,
 * so a repeated run does not rebuild them. The old row must be resolved before this step, because
 * it is read without a null check.
 */
using System.Globalization;
using Newtonsoft.Json;
using Quarrin.Migrations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Gives every generated order the delivery row that it now carries with it.</summary>
public sealed class MigrationStrategy16To17(
    IConfigService configService,
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger
) : BaseMigrationStrategy(logger, 16, 17)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        _logger.Debug("GeneratedOrder model migration started");
        foreach (var order in inventory.Get<GeneratedOrder>().Where(order => order.GeneratedConfig == null))
        {
            var old = order.Config!;
            // The JSON maps a reward row's id to an amount written as text; JSON that yields null
            // counts as no rewards. Parsing with the invariant culture keeps the result
            // independent of the device's language.
            var rewards = (JsonConvert.DeserializeObject<Dictionary<string, string>>(old.RewardsJsonProp) ?? [])
                .Select(pair =>
                    (
                        Reward: _configService.Get<RewardConfig>(pair.Key)!,
                        Amount: int.Parse(pair.Value, CultureInfo.InvariantCulture)
                    )
                )
                .ToList();
            // When no reward matches, FirstOrDefault gives a default tuple whose Amount is 0. With
            // a single reward of 2 "Keys", the calls below give 2 for "Keys" and 0 for
            // "Experience".
            int AmountOf(string id) => rewards.FirstOrDefault(reward => reward.Reward.RewardId == id).Amount;
            // The arguments are positional, and several neighbours look alike, so their order must
            // follow Create exactly. Only the first required train is passed on; a null or empty
            // list gives an empty string.
            order.GeneratedConfig = GeneratedDeliveryConfig.Create(
                _configService,
                order.Id,
                _configService.Get<GeneratedOrderTypeConfig>(order.OrderTypeConfigId)!,
                old.RegionIdProp,
                old.GroupIdProp,
                old.ResourceProp,
                old.GoalProp,
                old.PersonProp,
                AmountOf("Keys"),
                AmountOf("Experience"),
                (int)old.LeadTimeProp,
                0,
                "",
                old.AppearancePointProp,
                old.RequiredTrainProp?.FirstOrDefault() ?? "",
                old.TargetFocusIdProp,
                old.UnfocusIdProp,
                0,
                ""
            );
        }
        _logger.Debug("GeneratedOrder models successfully migrated");
        return true;
    }
}
