/*
 * Checks the packaged config rows for notifications, daily rewards, shop products, loot boxes,
 * drivers, the rating prompt and single design values. The constructor loads the packaged asset
 * into a ConfigService and runs its initialization on the test engine; the tests then only read
 * rows. Most checks join tables by id, for instance a product with the box it sells, and pass the
 * row's id as the message so that a failure names the row. Meta and Span turn the text values of
 * MetaConfig into something that can be compared.
 */
using System.Globalization;
using Newtonsoft.Json;
using Quarrin.Content.Configuration;
using Quarrin.Enums;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Content.Configuration;

/// <summary>The rows that bring a player back and let one pay: rows that are missing here fail silently in the game.</summary>
public sealed class ShopAndReturnTests : IDisposable
{
    /// <summary>
    /// Tests that loop over this list demand a full set of rows from each region in it, so a region
    /// added here needs its own daily rewards, coin boxes and offer packs.
    /// </summary>
    private static readonly string[] Regions = ["baltimore", "new_york"];

    private readonly TestEngine _engine = new();
    private readonly ConfigService _config = new(new BinaryConfig(PackagedConfig.Asset));

    public ShopAndReturnTests() => _engine.Run(_config.Initialize());

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheReturnNotificationsCoverTheWholeDayAndEveryKindHasARow()
    {
        // Each value is written as "start;end". The three ranges must join without a gap or
        // overlap: the first starts at zero, each next one starts where the last ended, and the
        // third ends after one full day.
        var ranges = new[] { "First", "Second", "Third" }
            .Select(name => Meta($"PlayerReturnDateTimeRange{name}").Split(';').Select(Span).ToArray())
            .ToList();

        Assert.All(ranges, range => Assert.Equal(2, range.Length));
        Assert.Equal(TimeSpan.Zero, ranges[0][0]);
        Assert.Equal(ranges[0][1], ranges[1][0]);
        Assert.Equal(ranges[1][1], ranges[2][0]);
        Assert.Equal(TimeSpan.FromDays(1), ranges[2][1]);
        Assert.All(
            ["MinNotificationScheduleOffset", "ReturnPushSendDateTime", "NotificationReturnPlayerDateTimeOffset"],
            key => Assert.True(Span(Meta(key)) > TimeSpan.Zero, key)
        );
        Assert.True(int.Parse(Meta("PlayerLevelToStopSendReturnNotifications"), CultureInfo.InvariantCulture) > 1);
        Assert.NotEmpty(Meta("TutorialStepToAllowNotifications"));

        var notifications = _config.Get<NotificationConfig>().ToList();
        // Except leaves the enum values that no row uses, so a new notification type fails here
        // until it gets a row.
        Assert.Empty(Enum.GetValues<NotificationType>().Except(notifications.Select(row => row.NotificationType)));
        // The equality works both ways: a return notification needs a day number, and other kinds
        // must leave it at zero.
        Assert.All(notifications, row => Assert.Equal(row.NotificationType == NotificationType.PlayerReturn, row.DayNum != 0));
        Assert.Distinct(notifications.Select(row => row.NotificationId));
        var channels = _config.Get<NotificationChannelConfig>().Select(row => row.Id).ToList();
        // The group must be the id of a channel row.
        Assert.All(notifications, row => Assert.Contains(row.Group, channels));
    }

    [Fact]
    public void EachRegionHasFiveDailyRewardsOfCurrenciesOrResourcesAndThreeMilestoneBoxes()
    {
        var daily = _config.Get<DailyRewardsConfig>().ToList();
        // The ids a daily reward may name: currencies, resources and loot boxes share one set,
        // because the reward holds only an id.
        var grantable = _config
            .Get<CurrencyConfig>()
            .Select(row => row.Id)
            .Concat(_config.Get<ResourceConfig>().Select(row => row.Id))
            .Concat(_config.Get<LootBoxConfig>().Select(row => row.Id))
            .ToHashSet();

        Assert.All(
            Regions,
            region =>
            {
                var own = daily.Where(row => row.Region?.Id == region).ToList();
                // Exactly one ordinary reward for each of the days 1 to 5; sorting makes the order
                // of the rows irrelevant.
                Assert.Equal([1, 2, 3, 4, 5], own.Where(row => !row.IsMilestone).Select(row => row.DayNum).Order());
                // Milestones are counted by distinct day, so several rows may share one. As the
                // list is sorted, its last entry is the latest milestone, which must lie beyond
                // the five ordinary days and no later than day 30.
                var milestones = own.Where(row => row.IsMilestone).Select(row => row.DayNum).Order().ToList();
                Assert.Equal(3, milestones.Distinct().Count());
                Assert.InRange(milestones[^1], 6, 30);
            }
        );
        Assert.All(daily, row => Assert.Equal(0, row.Type));
        Assert.All(daily, row => Assert.True(grantable.Contains(row.Reward.Id) && row.Reward.Amount > 0, row.Id));
        Assert.All(daily, row => Assert.False(string.IsNullOrEmpty(row.Reward.Icon), row.Id));

        // The window's hint speaks of five days; every milestone is one box, which its card shows by name.
        Assert.Equal(5, _config.GetInt("DailyRewardsChainLength"));
        var boxes = _config.Get<LootBoxConfig>().Select(row => row.Id).ToHashSet();
        Assert.All(
            daily.Where(row => row.IsMilestone),
            row => Assert.True(boxes.Contains(row.Reward.Id) && row.Reward.Amount == 1, row.Id)
        );
    }

    [Fact]
    public void EveryProductCostsSomethingAndShowsThePriceOfWhatItSells()
    {
        var products = _config.Get<InAppConfig>().ToList();
        var hard = _config.Get<HardProductConfig>().ToList();
        Assert.NotEmpty(hard);
        Assert.All(
            hard,
            row =>
            {
                Assert.Equal(PriceType.InApp, row.Price.Type);
                // The price id must lead to exactly one in-app row, and that row must be of the
                // currency category.
                Assert.Equal("currency", Assert.Single(products, product => product.Id == row.Price.Id).InAppCategory);
            }
        );
        // Two products with the same price id could not be told apart by the purchase.
        Assert.Distinct(hard.Select(row => row.Price.Id));

        // The boxes are kept as IPaymentData because SamePrice compares through that interface.
        // The lookups below throw if a product sells a box that has no row.
        var boxes = _config.Get<LootBoxConfig>().ToDictionary(row => row.Id, row => (IPaymentData)row);
        Assert.All(
            _config.Get<LootBoxProductConfig>().Select(row => (row.Id, row.Price, Box: boxes[row.Reward.Id])),
            product => Assert.True(SamePrice(product.Price, product.Box), product.Id)
        );
        Assert.All(
            _config.Get<DetailsLootBoxProductConfig>().Select(row => (row.Id, row.Price, Box: boxes[row.Reward.Id])),
            product => Assert.True(SamePrice(product.Price, product.Box), product.Id)
        );

        // These products must be paid with something from the game or by watching an
        // advertisement, not with an in-app purchase.
        Price[] countable =
        [
            .. _config.Get<SoftProductConfig>().Select(row => row.Price),
            .. _config.Get<TemporaryDriverProductConfig>().Select(row => row.Price),
            .. _config.Get<PermanentDriverProductConfig>().Select(row => row.Price),
            .. _config.Get<OfferProductConfig>().Select(row => row.Price),
        ];
        Assert.All(countable, price => Assert.Contains(price.Type, new[] { PriceType.InGame, PriceType.Ads }));

        // No cell text sets an icon, so a store card would show none.
        Reward[] sold =
        [
            .. hard.Select(row => row.Reward),
            .. _config.Get<SoftProductConfig>().Select(row => row.Reward),
            .. _config.Get<LootBoxProductConfig>().Select(row => row.Reward),
            .. _config.Get<DetailsLootBoxProductConfig>().Select(row => row.Reward),
            .. _config.Get<TemporaryDriverProductConfig>().Select(row => row.Reward),
            .. _config.Get<PermanentDriverProductConfig>().Select(row => row.Reward),
            .. _config.Get<OfferProductConfig>().Select(row => row.Reward),
        ];
        Assert.All(sold, reward => Assert.False(string.IsNullOrEmpty(reward.Icon), reward.Id));
        // Only in-game prices need an amount; an advertisement is identified by its id alone.
        Assert.All(countable.Where(price => price.Type == PriceType.InGame), price => Assert.True(price.Amount > 0));
    }

    [Fact]
    public void EveryLootBoxShowsChancesOfAHundredCanDropEachOfThemAndHasItsScreens()
    {
        // Ids of what the offers sell; a box among them needs one more view state below.
        var offered = _config.Get<OfferProductConfig>().Select(row => row.Reward.Id).ToHashSet();
        // Remembers the rarity under which an item was first listed. It is shared by all boxes, so
        // that an item cannot be rare in one box and epic in another.
        var rarities = new Dictionary<string, string>();
        Assert.All(
            _config.Get<LootBoxConfig>(),
            box =>
            {
                // The chances are floating-point numbers, so the sum gets a small tolerance around
                // 100.
                Assert.InRange(box.ChancesData.Sum(chance => chance.Value), 99.99f, 100.01f);
                // A type with a chance above zero needs at least one item that can drop, or the
                // box would promise something it cannot give.
                Assert.All(
                    box.ChancesData.Where(chance => chance.Value > 0),
                    chance => Assert.Contains(box.Rewards, item => item.CanDrop && item.Type.Id == chance.Type)
                );
                // RewardsJson maps a rarity to item ids. An item first seen under Rare is added
                // and compared with itself; if it appears again under Epic, TryAdd fails, the
                // stored Rare is compared with Epic, and the test fails.
                foreach (var (rarity, items) in JsonConvert.DeserializeObject<Dictionary<string, string[]>>(box.RewardsJson!)!)
                foreach (var item in items)
                    Assert.Equal(rarity, rarities.TryAdd(item, rarity) ? rarity : rarities[item]);

                // Without an advertisement and its timer, a free box with a refresh time would open without limit.
                if (box.IsFree && box.RefreshTime > 0)
                    Assert.True(!string.IsNullOrEmpty(((IPaymentData)box).Ads) && !string.IsNullOrEmpty(box.AdsTimerId), box.Id);

                // The state is stored as text and must match the name of an enum member exactly,
                // including its case.
                Assert.True(Enum.IsDefined(typeof(ViewStates), box.DepotViewStateId), box.DepotViewStateId);
                // A box sold in an offer also needs the member whose name ends in "_offer".
                if (offered.Contains(box.Id))
                    Assert.True(Enum.IsDefined(typeof(ViewStates), box.DepotViewStateId + "_offer"), box.Id);
            }
        );

        // A won coin opens the box of the player's region that it buys.
        string[] coins =
        [
            "BaseLootBoxCoin",
            "PremiumLootBoxCoin",
            "SupremeLootBoxCoin",
            "SmallDetailsLootBoxCoin",
            "BigDetailsLootBoxCoin",
        ];
        // Two regions and five coins give ten pairs, and each pair needs a box of that region
        // priced in that coin.
        Assert.All(
            Regions.SelectMany(region => coins.Select(coin => (region, coin))),
            pair =>
                Assert.Contains(_config.Get<LootBoxConfig>(), box => box.Region == pair.region && box.PriceCurrency == pair.coin)
        );
    }

    [Fact]
    public void DriversAreHiredInThreePacksForATimeAndOffersRenewInEachRegion()
    {
        var temporary = _config.Get<TemporaryDriverProductConfig>().ToList();

        Assert.True(temporary.Select(row => row.Pack).Distinct().Count() >= 3);
        // A hire without a positive duration would not be temporary.
        Assert.All(temporary, row => Assert.True(row.Reward.WillBeAvailableForTime > TimeSpan.Zero, row.Id));
        Assert.NotEmpty(_config.Get<PermanentDriverProductConfig>());
        // At least two packs with items per region, so that one can follow another; empty packs do
        // not count.
        Assert.All(
            Regions,
            region =>
                Assert.True(
                    _config.Get<OfferPackConfig>().Count(pack => pack.Region.Id == region && pack.Items.Count > 0) >= 2,
                    region
                )
        );
    }

    [Fact]
    public void ThePlayerIsAskedForARatingOnlyAfterTheLessons()
    {
        var rateUs = Assert.Single(_config.Get<RateUsConfig>());
        Assert.True(rateUs.UseNativeFlow);
        var newYork = _config.Require<RegionConfig>("new_york");

        // The level is compared with the one that opens New York, so moving that region may
        // require moving the prompt too.
        Assert.True(rateUs.RequiredLevel > newYork.PlayerLevel);
        Assert.StartsWith("https://", rateUs.AndroidUrl);
    }

    [Fact]
    public void DesignValuesWithoutAUsefulDefaultAreWritten()
    {
        // The two upgrade keys end in a space that belongs to the key. Trimming them here would
        // make the comparison below report them as missing.
        string[] keys =
        [
            "IntroPath",
            "LocomotiveUpgradePhase_OrderId ",
            "LocomotiveUpgradePhase_DetailsTask ",
            "Corporations.MinPlayerLevel",
            "Corporations.CreationCost",
            "Corporations.CreationCurrency",
            "Corporations.MinNameLength",
            "Corporations.MaxNameLength",
            "Corporations.MaxDescriptionLength",
            "Corporations.MaxChatMessageLength",
            "Corporations.ChatMessageLimit",
            "Corporations.ModeratorLimit",
            "Corporations.MinPlayerLevelCollection",
            "Corporations.MemberCountCollection",
            "EPTutorialBlockers",
        ];
        Assert.Empty(keys.Except(_config.Get<MetaConfig>().Select(row => row.Id)));
        // The comparison is with the exact lower-case text, so "True" or "1" would fail.
        Assert.All(
            ["StationEnabled", "NotificationsEnabled", "Corporations.FeatureEnabled"],
            key => Assert.Equal("true", Meta(key))
        );
        Assert.InRange(double.Parse(Meta("NoEventRequestServerTimer"), CultureInfo.InvariantCulture), 1, 3600);

        var levels = _config.Get<PlayerLevelConfig>().ToList();
        // The end level is a separate text value and must be changed whenever player levels are
        // added or removed.
        Assert.Equal(levels.Max(row => row.Level).ToString(CultureInfo.InvariantCulture), Meta("EndGamePlayerLevel"));
        var size = int.Parse(Meta("PromoCodeSize"), CultureInfo.InvariantCulture);
        // A single size holds for all promo codes, so a code of another length needs the others
        // changed as well.
        Assert.All(_config.Get<PromoCodeConfig>(), code => Assert.Equal(size, code.Code.Length));
        // A code's temporary reward would be shown but never granted.
        Assert.All(_config.Get<PromoCodeConfig>(), code => Assert.Empty(code.TemporaryReward.RewardData));
    }

    /// <summary>
    /// Compares a shop price with the price of the box itself. For an in-game price the box must
    /// cost exactly one thing: a box at 100 Soft matches a price of 100 Soft, but not 90 Soft, nor
    /// 100 Soft when the box also asks for Keys. Price types other than these two count as
    /// different, so a box product with an in-app price fails.
    /// </summary>
    private static bool SamePrice(Price price, IPaymentData box) =>
        price.Type switch
        {
            PriceType.Ads => box.Ads == price.Id,
            PriceType.InGame => box.Countable.Count == 1 && box.Countable.GetValueOrDefault(price.Id) == price.Amount,
            _ => false,
        };

    /// <summary>
    /// A row without a value gives an empty text, which then fails the caller's parsing or
    /// comparison instead of raising a null error.
    /// </summary>
    private string Meta(string key) => _config.Require<MetaConfig>(key).Value ?? "";

    /// <summary>
    /// Uses the invariant format, in which a full day is written 1.00:00:00, so results do not
    /// depend on the machine's culture.
    /// </summary>
    private static TimeSpan Span(string text) => TimeSpan.Parse(text, CultureInfo.InvariantCulture);
}
