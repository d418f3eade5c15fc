/*
 * Checks which card record BattlePassRewardDtoFactory builds for a reward, and with which picture,
 * for the reward track and for the offer. The cases pair a reward model with the expected record
 * type and its two pictures, and one theory builds both cards from each. A reward wrapped for a
 * region is the recurring twist: its inner reward decides the kind of card, while the wrapper
 * gives the picture. The second test covers the amount's text and rewards of an unknown kind.
 */
using Quarrin.DataLayer.Glimra.Reward;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Presenters.EventPass;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.Tests.Game.EventPass;

/// <summary>The event window's card records: which card a reward gets, with which picture, on the track and in the offer.</summary>
public sealed class EventRewardCardRecordsTests
{
    private readonly IAsyncAssets _assets = new AsyncAssets(Inert.Create<IContentLoader>());
    /// <summary>
    /// Handed to the track's cards as live state; the cards of the offer are built without them.
    /// </summary>
    private readonly ReactiveProperty<bool> _reached = new(false);
    private readonly ReactiveProperty<bool> _available = new(false);

    /// <summary>
    /// Static, because the static Cases property below builds its rows from it.
    /// </summary>
    private static readonly LocomotiveLootBoxRewardModel Box = new()
    {
        Id = "box",
        Icon = "box_picture",
        LootBox = Inert.Create<ILocomotiveLootBoxModel>(),
    };

    // The blueprint's own picture is the stand-in's empty name, which tells it apart from the reward's.
    private static readonly LocomotiveRewardModel Locomotive = new()
    {
        Id = "star",
        Icon = "star_reward_picture",
        LocomotiveBlueprint = Inert.Create<ILocomotiveBlueprint>(),
    };

    /// <summary>
    /// Wrapping changes the locomotive's offer picture: alone it shows the blueprint's there,
    /// wrapped it shows the wrapper's on both sides. The first column only names the case in the
    /// test's output.
    /// </summary>
    public static TheoryData<string, IRewardModel, Type, string, string> Cases =>
        new()
        {
            { "coins", Counted(1500), typeof(BattlePassCurrencyRewardDto), "coins_picture", "coins_picture" },
            {
                "a box in a region",
                new Wrapping("wrapped_picture", Box),
                typeof(BattlePassLocomotiveLootboxRewardDto),
                "wrapped_picture",
                "wrapped_picture"
            },
            { "a locomotive", Locomotive, typeof(BattlePassLocomotiveRewardDto), "star_reward_picture", "" },
            {
                "a locomotive in a region",
                new Wrapping("wrapped_picture", Locomotive),
                typeof(BattlePassLocomotiveRewardDto),
                "wrapped_picture",
                "wrapped_picture"
            },
        };

    /// <summary>
    /// MemberData reads Cases by reflection and needs it public and static.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ARewardGetsTheCardOfItsKindWithThePictureOfTheTrackOrOfTheOffer(
        string _,
        IRewardModel reward,
        Type kind,
        string trackPicture,
        string offerPicture
    )
    {
        using var track = BattlePassRewardDtoFactory.Create(reward, _reached, _available, _assets);
        using var offered = BattlePassRewardDtoFactory.CreateForOffer(reward, _assets);

        Assert.Equal((kind, trackPicture), (track.GetType(), track.Icon.AssetName));
        Assert.Equal((kind, offerPicture), (offered.GetType(), offered.Icon.AssetName));
        // The same instance, not a copy of its value, so a later change of availability reaches
        // the card.
        Assert.Same(_available, track.IsAvailable);
        // An offer shows what could be had, so its cards are fixed as reached, available and not
        // claimed, whatever the player's progress.
        Assert.Equal((true, true, false), (offered.IsReached.Value, offered.IsAvailable.Value, offered.IsClaimed.Value));
    }

    [Fact]
    public void ACountedRewardReadsInPlainDigitsAndAnUnknownOneFailsOnBothSides()
    {
        // 1500 has four digits, enough to show a group separator or a shortened form if the text
        // used one.
        using var coins = BattlePassRewardDtoFactory.Create(Counted(1500), _reached, _available, _assets);
        // The wrapper itself is a known kind, so the failure shows that the factory looks through
        // it at the inner reward.
        var unknown = new Wrapping("nothing", new Unknown());

        Assert.Equal("1500", coins.Text);
        Assert.Equal(
            "Unknown reward type",
            Assert
                .Throws<InvalidOperationException>(() =>
                    BattlePassRewardDtoFactory.Create(unknown, _reached, _available, _assets)
                )
                .Message
        );
        Assert.Equal(
            "Unknown reward type",
            Assert
                .Throws<InvalidOperationException>(() => BattlePassRewardDtoFactory.CreateForOffer(new Unknown(), _assets))
                .Message
        );
    }

    private static CountableRewardModel Counted(int amount) =>
        new()
        {
            Id = "coins",
            Icon = "coins_picture",
            Amount = amount,
            Countable = Inert.Create<ICountableModel>(),
        };

    /// <summary>
    /// Its own id and amount are fixed; what the tests vary is the picture, which the card takes
    /// from here, and the inner reward, which decides the card's type.
    /// </summary>
    private sealed class Wrapping(string icon, IRewardModel inner) : IRegionDependentRewardModel
    {
        public string Id => "wrapped";
        public string Icon => icon;
        public int Amount => 1;
        public IRewardModel Reward => inner;
    }

    private sealed class Unknown : IRewardModel
    {
        public string Id => "unknown";
        public string Icon => "unknown_picture";
        public int Amount => 1;
    }
}
