using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;

namespace Quarrin.Content.Screens.SeasonPass;

/// <summary>The season pass's reward card and the strip's slot around it, with the slot's three tips.</summary>
internal static class SeasonPassCards
{
    public static readonly Color FreeWash = Palette.Card;
    public static readonly Color PremiumWash = Color.Hex(0xF3D98B);
    public static readonly Color LockedWash = Color.Hex(0xDCD3C0);
    public static readonly Color CollectedWash = Color.Hex(0xE3E0D8);

    /// <summary>A reward on a panel whose colour says the track, the state and, for a locomotive, its rarity.</summary>
    public static Node RewardCard(out SeasonPassRewardViewModel card, float width = 150, float height = 150)
    {
        var background = new Panel
        {
            Color = FreeWash,
            EdgeColor = Palette.CardEdge,
            EdgeWidth = 3,
            Radius = Metrics.CardRadius,
            Shadow = 4,
        };
        var rarityStripe = Group("Rarity").With(new Panel { Radius = Metrics.Round }).Size(width - 40, 8);
        var rarity = Stack(rarityStripe).Named("RarityBars");
        var icon = Icon(out var image, 70).Named("RewardIcon").Ensure(out CanvasGroup alpha);
        var amount = Title("sp_reward_amount").Tint(Palette.Ink).Localized(out var amountText).Named("Amount");
        var ready = Sparkles("Ready", out _, width / 2, loop: true).Hidden();
        var locked = Chip(Tone.Unavailable, Icon("lock", 28)).Anchor(Place.TopRight, 6, 6).Hidden().Named("Locked");
        var collected = Chip(Tone.Confirm, Icon("check", 28)).Anchor(Place.TopRight, 6, 6).Hidden().Named("Collected");
        card = new SeasonPassRewardViewModel
        {
            backgroundImage = background,
            iconImage = image,
            textAmountOrName = amount.First<Text>(),
            canvasGroupIconReward = alpha,
            vfxReadyToClaim = ready,
            keyCollected = "sp_reward_collected",
            premiumBg = PremiumWash,
            premiumLockedBg = LockedWash,
            freeBg = FreeWash,
            collectedBg = CollectedWash,
            cardTypes = [.. Rarities(locked: false)],
            cardTypesLocked = [.. Rarities(locked: true)],
            colorCommon = Palette.Ink,
            colorLockPremium = Palette.Quiet,
            colorCollected = Palette.Quiet,
            _objectStatesLocomotive = [rarity],
            _objectStatesOther = [],
            _colorGraphics = [rarityStripe.Require<Panel>()],
            amountProperty = [amountText],
            localizationName = [],
            _lockedObjects = [locked],
            _collectedObjects = [collected],
        };
        return Stack(
                ready,
                Column(icon, amount.MaxWidth(width - 16), rarity).Align(Place.Center).Gap(4).Pad(8),
                locked,
                collected
            )
            .With(background)
            .Size(width, height)
            .Named("RewardCard")
            .With(card);
    }

    /// <summary>A slot of a level row: its card, tapped to claim or to see a tip.</summary>
    public static Node Slot(string name)
    {
        var cardNode = RewardCard(out var card);
        cardNode.FadesInAndOut(out var show, out var hide);
        var tips = Tips(out var tipsModel);
        return Stack(cardNode.Clickable(out var button), tips)
            .Named(name)
            .With(
                new SeasonPassLevelRewardTemplate
                {
                    _rewardViewModel = card,
                    _rewardButton = button,
                    _bubbleTips = tipsModel,
                    _collectedAnimationReadyToClaimState = hide,
                    _showAnimationCollectedState = show,
                    _unlockPremiumAnimationLockedState = hide,
                    _showAnimationNormalState = show,
                    _unlockPremiumAnimationReadyToClaimButLockedState = hide,
                    _showAnimationReadyToClaimState = show,
                    _reachLevelAnimationNormalState = hide,
                    _reachLevelAnimationLockedState = hide,
                    _showAnimationReadyToClaimButLockedState = show,
                }
            );
    }

    public static Node Tips(out SeasonPassRewardBubbleTipViewModel model)
    {
        var level = Bubble(Label("sp_tip_level").Localized(out var levelText), out var levelPanel);
        var chanceRows = Column().Gap(4).Items(out var chances, ChanceRow);
        var box = Bubble(
            Column(Label("sp_tip_chances").Localized(out var boxName).Tint(Palette.Ink), chanceRows).Gap(8),
            out var boxPanel
        );
        var premium = Bubble(Label("sp_tip_buy_premium"), out var premiumPanel);
        var premiumTip = new SeasonPassRewardBubbleTipBuyPremiumViewModel { _tipBuyPremium = premiumPanel };
        var levelTip = new SeasonPassRewardBubbleTipRequiredLevelViewModel
        {
            _tipRequiredLevel = levelPanel,
            levelProperties = [levelText],
        };
        var chancesTip = new SeasonPassRewardBubbleTipChancesViewModel
        {
            _tipChances = boxPanel,
            nameProperties = [boxName],
            chanceViewContainer = chances,
        };
        model = new SeasonPassRewardBubbleTipViewModel
        {
            _tipBuyPremium = premiumTip,
            _tipRequiredLevel = levelTip,
            _tipChances = chancesTip,
        };
        return Group("Tips", level.With(levelTip), box.With(chancesTip), premium.With(premiumTip))
            .Size(0)
            .ClickThrough()
            .With(model);
    }

    private static Node ChanceRow()
    {
        var dot = Group("Dot").With(new Panel { Radius = Metrics.Round }).Size(22);
        var share = Label("sp_tip_chance").Tint(Palette.Ink).Localized(out var text);
        return Row(dot, share)
            .Gap(8)
            .Named("Chance")
            .With(new SeasonPassCaseChanceViewModelTemplate { graphics = [dot.Require<Panel>()], text = text });
    }

    /// <summary>A tip above the card that opens for a moment.</summary>
    private static Node Bubble(Node content, out ExpandPanelWidget panel)
    {
        var tip = Group("Tip", Tip(content.MaxWidth(340), pointsUp: false)).Size(0).Anchor(Place.Top, 0, -90);
        tip.Ensure(out CanvasGroup group);
        (group.Alpha, group.BlocksRaycasts) = (0, false);
        tip.FadesInAndOut(out var show, out var hide);
        panel = new ExpandPanelWidget { showAnimation = show, hideAnimation = hide };
        return tip.With(panel);
    }

    private static IEnumerable<SeasonPassRewardViewModel.CardType> Rarities(bool locked)
    {
        (string Id, uint Open, uint Shut)[] rarities =
        [
            ("Normal", 0xE4E8EE, 0xCDD0D4),
            ("Rare", 0xCFE2F7, 0xBFC9D4),
            ("Epic", 0xE6D6F3, 0xCFC6D8),
            ("Legendary", 0xF9DFA8, 0xD9CFB6),
        ];
        return rarities.Select(rarity => new SeasonPassRewardViewModel.CardType
        {
            id = rarity.Id,
            color = Color.Hex(locked ? rarity.Shut : rarity.Open),
        });
    }
}
