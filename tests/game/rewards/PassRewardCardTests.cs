using Quarrin.Content.Screens.BattlePass;
using Quarrin.Content.Screens.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.Presenters.BattlePass;
using Quarrin.Presenters.SeasonPass;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;
using Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;
using Tolvek.Core;

namespace Quarrin.Tests.Game.Rewards;

/// <summary>
/// The reward card that the season pass and the battle pass share, taken from their windows as the game builds them: the
/// background follows the track and the state, the icon and the label follow the kind.
/// </summary>
public sealed class PassRewardCardTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
    {
        container.BindInstance(Inert.Create<Quarrin.ContentLoader.IContentLoaderFeature>());
        container.BindAll<Quarrin.Tutorial.Pointers.PointerProvider>();
    });
    private readonly IAsyncAssets _assets = new AsyncAssets(Inert.Create<IContentLoader>());

    public PassRewardCardTests()
    {
        SeasonPassWindowScreen.Register();
        BattlePassWindowScreen.Register();
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("SeasonPassWindow")]
    [InlineData("SeasonPassStartPopup")]
    [InlineData("SeasonPassEndPopup")]
    [InlineData("SeasonPassTipPopup")]
    [InlineData("SeasonPassPremiumTicketTipPopup")]
    [InlineData("BattlePassWindow")]
    public void APassScreenIsWiredInFull(string state)
    {
        var node = Screen(state);
        Assert.Empty(ScreenWiring.Unwired(node));
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }

    /// <summary>Which background a plain card shows: collected wins, then the premium track's locked and open looks.</summary>
    [Theory]
    [InlineData("box", true, "collected", "collected")]
    [InlineData("box", false, "collected", "collected")]
    [InlineData("amount", true, "locked", "premiumLocked")]
    [InlineData("amount", false, "locked", "free")]
    [InlineData("amount", true, "ready", "premium")]
    [InlineData("amount", false, "normal", "free")]
    [InlineData("box", true, "readyLocked", "premiumLocked")]
    public void APlainCardsBackgroundFollowsItsTrackAndState(string kind, bool premium, string state, string expected)
    {
        var card = SeasonCard();
        card.SetModel(kind == "box" ? LootBox() : Amount(resource: false));
        card.IsPremium.Value = premium;
        Show(card, state);

        var want = expected switch
        {
            "collected" => card.collectedBg,
            "premiumLocked" => card.premiumLockedBg,
            "premium" => card.premiumBg,
            _ => card.freeBg,
        };
        Assert.Equal(want, card.backgroundImage.Color);
    }

    [Fact]
    public void ALocomotiveCardTakesItsRaritysBackgroundOpenOrLocked()
    {
        var card = SeasonCard();
        card.SetModel(Locomotive("Epic"));
        card.IsPremium.Value = true;

        card.SetNormalState();
        Assert.Equal(card.cardTypes.Single(type => type.id == "Epic").color, card.backgroundImage.Color);
        card.SetLockedState();
        Assert.Equal(card.cardTypesLocked.Single(type => type.id == "Epic").color, card.backgroundImage.Color);
        Assert.NotEqual(card.cardTypes.Single(type => type.id == "Epic").color, card.backgroundImage.Color);
        card.SetCollectedState();
        Assert.Equal(card.collectedBg, card.backgroundImage.Color);
        Assert.False(card._icnTrain!.ActiveSelf);
        card.SetReadyToClaimState();
        Assert.True(card._icnTrain.ActiveSelf);
    }

    [Fact]
    public void TheKindPlacesTheIconAndSizesTheLabelAndTheLooksFadeTheIcon()
    {
        var card = SeasonCard();
        card.SetModel(Amount(resource: true));
        var resource = card.iconImage.Rect.SizeDelta;
        Assert.Equal(42, card.textAmountOrName.FontSize);
        card.SetModel(Amount(resource: false));
        Assert.Equal(card.positionStateCurrencyIcon!.SizeDelta, card.iconImage.Rect.SizeDelta);
        Assert.NotEqual(resource, card.iconImage.Rect.SizeDelta);
        card.SetModel(LootBox());
        Assert.Equal(32, card.textAmountOrName.FontSize);

        card.SetLockedState();
        Assert.Equal(0.64f, card.canvasGroupIconReward.Alpha);
        Assert.False(card.vfxReadyToClaim!.ActiveSelf);
        card.SetReadyToClaimState();
        Assert.Equal((1f, true), (card.canvasGroupIconReward.Alpha, card.vfxReadyToClaim.ActiveSelf));
        card.SetReadyToClaimButLockedState();
        Assert.False(card.vfxReadyToClaim.ActiveSelf);
        card.SetCollectedState();
        Assert.Equal(0.32f, card.canvasGroupIconReward.Alpha);
    }

    [Fact]
    public void ACollectedBattlePassLocomotiveHidesItsStripeAndGreysTheEdgeUnderIt()
    {
        var card = Screen("BattlePassWindow").GetAllInChildren<BattlePassRewardViewModel>(includeInactive: true).First();
        var model = Inert.Create<IBattlePassAdapterLocomotiveRewardModel>();
        card.SetModel(new BattlePassLocomotiveRewardDto(model, _assets));

        card.SetCollectedState();
        Assert.False(card._colorGraphics[0].Node.ActiveSelf);
        Assert.Equal(card.colorCollected, card._colorGraphics[1].Color);
        card.SetNormalState();
        Assert.True(card._colorGraphics[0].Node.ActiveSelf);
    }

    [Fact]
    public void ARecordOfNoKnownKindFails()
    {
        var card = SeasonCard();
        var failure = Assert.Throws<UnhandledCaseException>(() =>
            card.SetModel(new StrangeReward(Inert.Create<ISeasonPassRewardModel>(), _assets))
        );
        Assert.Equal("Unknown reward type", failure.Message);
    }

    private static Node Screen(string state) =>
        Assert.Single(Assets.Load<Quarrin.ViewStateMachine.ViewStateConfiguration>($"ViewStates/{state}")!.widgets).Node;

    private static SeasonPassRewardViewModel SeasonCard() =>
        Screen("SeasonPassWindow").GetAllInChildren<SeasonPassRewardViewModel>(includeInactive: true).First();

    private static void Show(SeasonPassRewardViewModel card, string state)
    {
        Action set = state switch
        {
            "locked" => card.SetLockedState,
            "ready" => card.SetReadyToClaimState,
            "readyLocked" => card.SetReadyToClaimButLockedState,
            "collected" => card.SetCollectedState,
            _ => card.SetNormalState,
        };
        set();
    }

    private SeasonPassRewardDto LootBox() =>
        new SeasonPassLootBoxRewardDto(Inert.Create<ISeasonPassLootBoxRewardModel>(), _assets);

    private SeasonPassRewardDto Amount(bool resource) =>
        new SeasonPassCountableRewardDto(
            resource ? Inert.Create<ISeasonPassResourceRewardModel>() : Inert.Create<ISeasonPassCurrencyRewardModel>(),
            _assets
        );

    private SeasonPassRewardDto Locomotive(string rarity) =>
        new SeasonPassLocomotiveRewardDto(new RareLocomotive(rarity), _assets);

    private sealed class StrangeReward(ISeasonPassRewardModel model, IAsyncAssets assets) : SeasonPassRewardDto(model, assets)
    {
        public override Tolvek.Rx.IReactiveProperty<string> LocalizationName { get; } =
            new Tolvek.Rx.ReactiveProperty<string>("");
    }

    private sealed class RareLocomotive(string rarity) : ISeasonPassLocomotiveRewardModel
    {
        public string Id => "loco";
        public string Icon => "";
        public bool IsRewardCollected => false;
        public string LocalizationName => "loco_name";
        public int Order => 0;
        public Quarrin.GameLogicLayer.Features.Rewards.Models.IRewardModel RewardEntity { get; } =
            Inert.Create<Quarrin.GameLogicLayer.Features.Rewards.Models.IRewardModel>();
        public Color LocomotiveRarityColor => Color.Hex(0x884EA0);
        public string LocomotiveRarityTypeId => rarity;
        public string LocomotiveId => Id;
    }
}
