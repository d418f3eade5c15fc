using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.BattlePass;

/// <summary>The battle pass's reward card and the strip's slot around it, with the slot's three tips.</summary>
internal static class BattlePassCards
{
    public static readonly Color FreeWash = Palette.Card;
    public static readonly Color PremiumWash = Color.Hex(0xF6DE9A);
    public static readonly Color LockedWash = Color.Hex(0xDCD3C0);
    public static readonly Color CollectedWash = Color.Hex(0xE3E0D8);

    /// <summary>A reward on a panel whose colour says the track, the state and, for a locomotive, its rarity.</summary>
    public static Node RewardCard(out BattlePassRewardViewModel card, float width = 168, float height = 176)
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
        var rarityEdge = Group("RarityEdge")
            .With(new Panel { Color = Palette.Quiet, Radius = Metrics.Round })
            .Size(width - 40, 8)
            .Hidden();
        var rarity = Stack(rarityStripe, rarityEdge).Named("RarityBars");
        var icon = Icon(out var image, 84).Named("RewardIcon").Ensure(out CanvasGroup alpha);
        var amount = Title("bp_reward_amount").Tint(Palette.Ink).Localized(out var amountText).Named("Amount");
        var ready = Sparkles("Ready", out _, width / 2, loop: true).Hidden();
        var locked = Chip(Tone.Unavailable, Icon("lock", 30)).Anchor(Place.TopRight, 6, 6).Hidden().Named("Locked");
        var collected = Chip(Tone.Confirm, Icon("check", 30)).Anchor(Place.TopRight, 6, 6).Hidden().Named("Collected");
        card = new BattlePassRewardViewModel
        {
            backgroundImage = background,
            iconImage = image,
            textAmountOrName = amount.First<Text>(),
            canvasGroupIconReward = alpha,
            vfxReadyToClaim = ready,
            keyCollected = "bp_reward_collected",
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
            _colorGraphics = [rarityStripe.Require<Panel>(), rarityEdge.Require<Panel>()],
            amountProperty = [amountText],
            localizationName = [],
            _lockedObjects = [locked],
            _collectedObjects = [collected],
        };
        return Stack(
                ready,
                Column(icon, amount.MaxWidth(width - 20), rarity).Align(Place.Center).Gap(6).Pad(10),
                locked,
                collected
            )
            .With(background)
            .Size(width, height)
            .Named("RewardCard")
            .With(card);
    }

    /// <summary>A slot of a level row: its card, tapped to claim, preview or see a tip.</summary>
    public static Node Slot(string name)
    {
        var cardNode = RewardCard(out var card);
        var tips = Tips(out var tipsModel);
        return Stack(cardNode.Clickable(out var button), tips)
            .Named(name)
            .With(
                new BattlePassLevelRewardTemplate
                {
                    _rewardViewModel = card,
                    _rewardButton = button,
                    _bubbleTips = tipsModel,
                }
            );
    }

    private static Node Tips(out BattlePassRewardBubbleTipViewModel model)
    {
        var level = Bubble(Label("bp_tip_level").Localized(out var levelText), out var levelPanel);
        var chanceRows = Column().Gap(4).Items(out var chances, ChanceRow);
        var box = Bubble(
            Column(Label("bp_tip_chances").Localized(out var boxName).Tint(Palette.Ink), chanceRows).Gap(8),
            out var boxPanel
        );
        var premium = Bubble(Label("bp_tip_buy_premium"), out var premiumPanel);
        model = new BattlePassRewardBubbleTipViewModel
        {
            _tipBuyPremium = premiumPanel,
            _tipRequiredLevel = levelPanel,
            levelProperties = [levelText],
            _tipChances = boxPanel,
            nameProperties = [boxName],
            chanceViewContainer = chances,
        };
        return Group("Tips", level, box, premium).Size(0).ClickThrough().With(model);
    }

    private static Node ChanceRow()
    {
        var dot = Group("Dot").With(new Panel { Radius = Metrics.Round }).Size(22);
        var share = Label("bp_tip_chance").Tint(Palette.Ink).Localized(out var text);
        return Row(dot, share)
            .Gap(8)
            .Named("Chance")
            .With(new BattlePassCaseChanceViewModelTemplate { graphics = [dot.Require<Panel>()], text = text });
    }

    /// <summary>A tip above the card that opens for a moment.</summary>
    private static Node Bubble(Node content, out ExpandPanelWidget panel)
    {
        var tip = Group("Tip", Tip(content.MaxWidth(360), pointsUp: false)).Size(0).Anchor(Place.Top, 0, -100);
        tip.Ensure(out CanvasGroup group);
        (group.Alpha, group.BlocksRaycasts) = (0, false);
        tip.FadesInAndOut(out var show, out var hide);
        panel = new ExpandPanelWidget { showAnimation = show, hideAnimation = hide };
        return tip.With(panel);
    }

    private static IEnumerable<BattlePassRewardViewModel.CardType> Rarities(bool locked)
    {
        (string Id, uint Open, uint Shut)[] rarities =
        [
            ("Normal", 0xE4E8EE, 0xCDD0D4),
            ("Rare", 0xCFE2F7, 0xBFC9D4),
            ("Epic", 0xE6D6F3, 0xCFC6D8),
            ("Legendary", 0xF9DFA8, 0xD9CFB6),
        ];
        return rarities.Select(rarity => new BattlePassRewardViewModel.CardType
        {
            id = rarity.Id,
            color = Color.Hex(locked ? rarity.Shut : rarity.Open),
        });
    }
}
