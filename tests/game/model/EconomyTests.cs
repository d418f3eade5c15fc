/*
 * Covers how prices, rewards, promo codes and boosts are worked out once configuration rows are
 * loaded, and how spent or earned money is reported to analytics. Most tests parse cells with
 * Cell, put the rows through ModelRows.Load, which completes them, and then read the derived
 * members. The order matters, because parsing accepts text that only the load can check against
 * other rows. The money test instead wraps Till, a fake that acts as wallet, command processor and
 * analytics service at once.
 */
using Quarrin.Model;
using Quarrin.Model.Builders;
using Quarrin.Model.Configs;
using Quarrin.Model.Decorators;
using Quarrin.Model.ExtendedCommandsProcessor;
using Quarrin.Model.Extensions;
using Quarrin.Model.Impl;
using Tolvek.Core.Commands;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Model;

public sealed class EconomyTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The first entry decides. "Keys=0,Soft=5" is free despite the 5 Soft behind it, and
    /// "Keys=10,ads=box" costs Keys and is not for ads. A box for ads counts as free but still
    /// gives the ad id as its currency, with amount 1. A price that only sets a timer gives "Free"
    /// and 0.
    /// </summary>
    [Theory]
    [InlineData("add_timer=t", true, false, "Free", 0)]
    [InlineData("ads=box", true, true, "box", 1)]
    [InlineData("Keys=0,Soft=5", true, false, "Free", 0)]
    [InlineData("Keys=10,ads=box", false, false, "Keys", 10)]
    public void ALootBoxIsPricedByItsFirstAmount(string price, bool isFree, bool isForAds, string currency, int amount)
    {
        var box = new LootBoxConfig
        {
            Id = "Box",
            Price = Cell<PaymentDataImpl>(price),
            ChancesJson = "{Rare:0.5}",
            RewardsJson = "{Rare:['Drop']}",
        };

        // The item leads to the locomotive Mogul, whose type is Rare. That chain makes the box a
        // locomotive box and gives its reward a type.
        ModelRows.Load(_engine, box, new LootBoxItemConfig { Id = "Drop", RewardId = "Mogul" });

        Assert.Equal((isFree, isForAds, currency, amount), (box.IsFree, box.IsForAds, box.PriceCurrency, box.PriceAmountValue));
        Assert.Equal((true, "Box", "Rare"), (box.IsLocomotive, box.TimerId, box.Rewards.Single().Type.Id));
        // The colour comes from the Rare row, where #00f is pure blue.
        Assert.Equal(new ChanceData("Rare", 0.5f, new Color(0, 0, 1)), box.ChanceData.Single());
    }

    /// <summary>
    /// Each case spoils one cell and keeps the other valid, so the message can come from one cause
    /// only. Ann exists as a person and Soft as a currency, which shows that an id of the wrong
    /// kind is refused as well as an unknown one.
    /// </summary>
    [Theory]
    [InlineData("Ann=1", "Keys_reward=1", "Unknown price config type Ann")]
    [InlineData("Soft=x", "Keys_reward=1", "Can't parse Soft:x")]
    [InlineData("inApp=Soft", "Keys_reward=1", "Unknown In App id Soft")]
    [InlineData("Gold=1", "Keys_reward=1", "Unknown price type Gold")]
    [InlineData("Soft=1", "Gold_reward=1", "Can't find reward config with id:Gold_reward")]
    [InlineData("Soft=1", "Ann_reward=1", "Unknown reward type. Reward id: Ann")]
    public void ABadPriceOrRewardFailsTheLoad(string price, string reward, string message)
    {
        // Parsing these cells succeeds even for "Soft=x", because a payment cell keeps its amounts
        // as text. The error comes later, in the load.
        var row = new StationBuildingConfig
        {
            Id = "b",
            Price = Cell<PaymentDataImpl>(price),
            Reward = Cell<RewardDataImpl>(reward),
        };

        var failure = Assert.Throws<ArgumentException>(() =>
            ModelRows.Load(_engine, row, new RewardConfig { Id = "Ann_reward", RewardId = "Ann" })
        );

        Assert.Equal(message, failure.Message);
    }

    [Fact]
    public void APromoCodeCompletesItsRewardsAndDates()
    {
        // "soon" is not a date, so the start falls back to DateTime.MinValue and the code is valid
        // until its end date only.
        var code = new PromoCodeConfig
        {
            Id = "P",
            StartTimeValue = "soon",
            EndTimeValue = "2030-05-06 07:00",
            Reward = Cell<RewardDataImpl>("Blank=1,Keys_reward=2,add_timer=t"),
            TemporaryReward = Cell<TemporaryRewardDataImpl>("Keys_reward=10:3600"),
        };

        // The Blank row has no reward id, so its entry in the cell adds nothing to the countable
        // rewards.
        ModelRows.Load(_engine, code, new RewardConfig { Id = "Blank" });

        IRewardData reward = code;
        Assert.Equal([new("Keys", 2)], reward.Countable);
        Assert.Equal(("P", "t"), (reward.PackRewardId, reward.AddTimers.Single()));
        // The id is joined from the code's id, the reward's id and the seconds, which keeps it
        // distinct for each code and duration.
        Assert.Equal("P_Keys_reward_3600", ((ITemporaryRewardData)code).RewardData.Single().TemporaryRewardId);
        Assert.Equal(
            (PromoCodeValidityPeriod.UntilDate, DateTime.MinValue, new DateTime(2030, 5, 6, 7, 0, 0)),
            (code.ValidityPeriod, code.FromDateTime, code.UntilDateTime)
        );
    }

    [Fact]
    public void APooledBuilderLeavesNothingOfOnePriceInTheNext()
    {
        // Equal currencies are added up, 5 + 3 = 8, a zero amount is left out, and a timer named
        // twice is kept once.
        var first = PaymentDataBuilder
            .Init()
            .AddCountable("Soft", 5)
            .AddCountable("Soft", 3)
            .AddCountable("Keys", 0)
            .AddTimerToSetup("t")
            .AddTimerToSetup("t")
            .SetAds("box")
            .Build();
        // Built before the first result is checked, so the asserts also show that reusing a
        // builder does not empty what it built earlier.
        var second = PaymentDataBuilder.Init().AddCountable("Coal", 1).Build();

        Assert.Equal([new("Soft", 8)], first.Countable);
        Assert.Equal(("box", "t"), (first.Ads, first.AddTimers.Single()));
        Assert.Equal([new("Coal", 1)], second.Countable);
        Assert.Equal(("", 0), (second.Ads, second.AddTimers.Count));
    }

    [Fact]
    public void BoostsAndMissingResourcesArePriced()
    {
        var config = ModelRows.Load(
            _engine,
            new MetaConfig { Id = "CostPerSecHard", Value = "0.01" },
            new MetaConfig { Id = "SkipPriceMin", Value = "5" },
            new PriceForPurchaseConfig
            {
                Id = "few",
                Amount = 1,
                IsMined = 2,
                IsCraftable = 3,
                NextLevelId = "many",
            },
            new PriceForPurchaseConfig
            {
                Id = "many",
                Amount = 10,
                IsMined = 7,
            }
        );

        // At 0.01 a second, 100 seconds cost 1 and are raised to the minimum of 5, 1000 cost
        // exactly 10, and 1001 cost 10.01, rounded up to 11.
        Assert.Equal([5, 10, 11], new[] { 100f, 1000, 1001 }.Select(config.GetBoostPrice));
        // The row with the highest Amount not above the wanted one applies: 9 still falls under
        // "few" and 10 reaches "many". Coal takes the IsMined price, and that price is not
        // multiplied by the amount.
        Assert.Equal(
            [2, 7],
            new[] { 9, 10 }.Select(amount => config.GetPriceForComponentPurchase(config.Require<ResourceConfig>("Coal"), amount))
        );
        // Zero lies below the lowest row, so there is no price row to give.
        Assert.Null(config.GetPriceForPurchaseConfig(0));
    }

    [Fact]
    public void MoneyThatACommandMovesIsReported()
    {
        var world = new Till();
        var processor = new CommandsProcessorWithAnalytics(world, world, world);
        var context = new CurrencyAnalyticsMetaData("Coal", "buy", "shop");

        // Moves nothing, so no event may be sent.
        _engine.Run(processor.Execute((Soft: 0, Hard: 0), context));
        _engine.Run(processor.Execute((Soft: 100, Hard: -5), context));
        // Till cannot cast a string to a pair of numbers. The exception must reach the caller, and
        // the refused command must leave no event.
        Assert.Throws<InvalidCastException>(() => _engine.Run(processor.Execute("refused", context)));

        Assert.Equal(["soft_currency Coal buy 100 shop", "hard_currency Coal buy -5 shop"], world.Events);
    }

    private static T Cell<T>(string text) => (T)ConverterTests.Convert(typeof(T), text)!;

    /// <summary>
    /// Its commands are pairs of soft and hard changes applied straight to the balances, so the
    /// processor can learn what moved only from the wallet.
    /// </summary>
    private sealed class Till : BaseWallet, ICommandsProcessor, IAnalyticsService
    {
        private readonly Dictionary<string, BigInteger> _amounts = new() { ["Soft"] = 0, ["Hard"] = 50 };

        public List<string> Events { get; } = [];

        public Task Execute<T>(T command)
            where T : notnull
        {
            // The cast goes through object because a generic T cannot be cast to a tuple directly.
            // Tuple element names play no part at run time, so any pair of ints fits.
            var (soft, hard) = ((int, int))(object)command;
            _amounts["Soft"] += soft;
            _amounts["Hard"] += hard;
            return Task.CompletedTask;
        }

        public void SendEvent(string eventName, Dictionary<string, object>? args, bool flush) =>
            Events.Add($"{eventName} {string.Join(' ', args!.Values)}");

        public void TrackRevenue(string productId, int quantity, decimal revenue, string currency, string source) { }

        public void TrackAdRevenue(
            string adUnitIdentifier,
            string currency,
            string networkName,
            double value,
            string location
        ) { }

        public Task Initialize() => Task.CompletedTask;

        /// <summary>
        /// An id that has no balance throws here instead of giving null, so a test that needs
        /// another currency must add it to the dictionary first.
        /// </summary>
        protected override BigInteger? Find(string id) => _amounts[id];

        protected override void Store(string id, BigInteger amount) => _amounts[id] = amount;

        protected override void Delete(string id) => _amounts.Remove(id);
    }
}
