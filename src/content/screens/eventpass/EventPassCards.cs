using Quarrin.Content.Screens.Rewards;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewModelsLayer.EventPass;
using Quarrin.ViewStateMachine;

namespace Quarrin.Content.Screens.EventPass;

/// <summary>The event window's reward cards: a holder per place, a card per reward kind, and five faces per card.</summary>
internal static class EventPassCards
{
    private static readonly Color Ready = Color.Hex(0xF6DE9A);
    private static readonly Color Locked = Color.Hex(0xDCD3C0);
    private static readonly Color Claimed = Color.Hex(0xE3E0D8);

    // A locomotive is drawn wide and low, so its square takes more of the card than a coin or a box does.
    private const float RewardIcon = 84;
    private const float LocomotiveIcon = 104;

    private enum Face
    {
        NotReached,
        Ready,
        Claimed,
        NotReachedLocked,
        ReadyLocked,
    }

    /// <summary>
    /// A place of a level or of the offer, which spawns the card that fits the reward, and its bubble tips. Cards, their faces and
    /// the tips are recipes, built when a reward asks for one: a place shows one card with one face of twenty.
    /// </summary>
    public static Node Holder(string name, float width = 168, float height = 168)
    {
        var tips = Tips(out var tipsModel);
        return Group(name, tips)
            .Size(width, height)
            .With(
                new BattlePassCardHolder
                {
                    locomotivePrefab = new(() => Card("LocomotiveCard", width, height, LocomotiveIcon)),
                    lootboxPrefab = new(() => Card("LootboxCard", width, height)),
                    resourcePrefab = new(() => Card("ResourceCard", width, height)),
                    currencyPrefab = new(() => Card("CurrencyCard", width, height)),
                    _bubbleTipWidget = tipsModel,
                }
            );
    }

    private static Node Card(string name, float width, float height, float iconSize = RewardIcon)
    {
        var faces = Group("States").Size(width, height);
        var card = new BaseBattlePassRewardWidget
        {
            notReachedPrefab = new(() => FaceOf(Face.NotReached, width, height, iconSize)),
            readyToClaimPrefab = new(() => FaceOf(Face.Ready, width, height, iconSize)),
            claimedPrefab = new(() => FaceOf(Face.Claimed, width, height, iconSize)),
            notReachedLockedPrefab = new(() => FaceOf(Face.NotReachedLocked, width, height, iconSize)),
            readyToClaimLockedPrefab = new(() => FaceOf(Face.ReadyLocked, width, height, iconSize)),
            stateHolder = faces,
        };
        return Stack(faces).Size(width, height).Clickable(out card.button).Named(name).With(card);
    }

    /// <summary>One face of a card: the wash says the state, and a lock or a tick says it again in shape.</summary>
    private static Node FaceOf(Face face, float width, float height, float iconSize)
    {
        var wash = face switch
        {
            Face.Ready => Ready,
            Face.Claimed => Claimed,
            Face.NotReachedLocked or Face.ReadyLocked => Locked,
            _ => Palette.Card,
        };
        var panel = new Panel
        {
            Color = wash,
            EdgeColor = face == Face.Ready ? Palette.Accent : Palette.CardEdge,
            EdgeWidth = 3,
            Radius = Metrics.CardRadius,
            Shadow = 4,
        };
        // A locomotive's rarity shows as the rarity's own shape in the corner; other cards leave it empty.
        var rarity = Group("Rarity").With(new Image()).Size(34).Anchor(Place.TopLeft, 8, 8).ClickThrough();
        var icon = Icon(out var image, iconSize).Named("RewardIcon");
        var text = Title("ep_reward_text").Tint(face == Face.Claimed ? Palette.Quiet : Palette.Ink).Localized(out var caption);
        var sign = face switch
        {
            Face.Claimed => Chip(Tone.Confirm, Icon("check", 30)).Anchor(Place.TopRight, 6, 6).Named("Collected"),
            Face.NotReachedLocked or Face.ReadyLocked => Chip(Tone.Unavailable, Icon("lock", 30))
                .Anchor(Place.TopRight, 6, 6)
                .Named("Locked"),
            Face.Ready => Sparkles("Ready", out _, width / 2, loop: true),
            _ => null,
        };
        var node = Stack(sign, rarity, Column(icon, text.MaxWidth(width - 20)).Align(Place.Center).Gap(6).Pad(10))
            .With(panel)
            .Size(width, height)
            .Named(face.ToString());
        node.FadesInAndOut(out var show, out var hide);
        return node.Hidden()
            .With(
                new BattlePassRewardViewModel
                {
                    icon = image,
                    background = rarity.Require<Image>(),
                    text = caption,
                    sizeText = text.First<Text>(),
                    iconRect = icon.Rect(),
                    backgroundsLocomotive = [.. Rarities],
                    iconSizeAndPos =
                    [
                        new(BattlePassRewardViewModel.RewardType.Lootbox, Vector3.Zero, new(96, 96), 30),
                        new(BattlePassRewardViewModel.RewardType.Curency, Vector3.Zero, new(84, 84), 34),
                        new(BattlePassRewardViewModel.RewardType.Resource, Vector3.Zero, new(84, 84), 34),
                    ],
                    showAnimation = show,
                    hideAnimation = hide,
                    unlockAnimation = hide,
                }
            );
    }

    private static IEnumerable<BattlePassRewardViewModel.CardType> Rarities =>
        ((string[])["Normal", "Rare", "Epic", "Legendary"]).Select(rarity => new BattlePassRewardViewModel.CardType(
            rarity,
            Icons.Get("rarity_" + rarity.ToLowerInvariant())
        ));

    private static Node Tips(out BattlePassRewardBubbleTipWidget model)
    {
        model = new BattlePassRewardBubbleTipWidget
        {
            tipBuyPremiumPrefab = new(BuyPremiumTip),
            tipRequiredLevelPrefab = new(LevelTip),
            tipChancesPrefab = new(ChancesTip),
        };
        // Painted over the whole window: inside the track a tip would lie under the cards of every later level.
        return Group("Tips")
            .Size(0)
            .Anchor(Place.Top)
            .ClickThrough()
            .With(new Canvas { OverrideSorting = true, SortingOrder = (int)ViewStateUiLayer.Window + 1 }, model);
    }

    private static Node BuyPremiumTip() =>
        Bubble("BuyPremiumTip", Label("ep_tip_buy_premium").Tint(Palette.Ink), out var panel)
            .With(new BattlePassRewardBubbleTipBuyPremiumViewModel { expandWidget = panel });

    private static Node LevelTip() =>
        Bubble("LevelTip", Label("ep_tip_level").Tint(Palette.Ink).Localized(out var level), out var panel)
            .With(new BattlePassRewardBubbleTipRequiredLevelViewModel { expandWidget = panel, levelProperties = [level] });

    private static Node ChancesTip()
    {
        var lines = Column().Gap(4).Items(out var chances, ChanceLine);
        var content = Column(Label("ep_tip_chances").Localized(out var name).Tint(Palette.Ink), lines).Gap(8);
        return Bubble("ChancesTip", content, out var panel)
            .With(
                new BattlePassRewardBubbleTipChancesViewModel
                {
                    expandWidget = panel,
                    nameProperties = [name],
                    chanceViewContainer = chances,
                }
            );
    }

    private static Node ChanceLine()
    {
        var line = PassRewardCards.ChanceRow("ep_tip_chance", out var dot, out var rarity, out var text);
        return line.With(
            new ChanceViewModel
            {
                graphics = [dot],
                text = text,
                rarityText = rarity,
            }
        );
    }

    /// <summary>A tip above the card that opens for a moment.</summary>
    private static Node Bubble(string name, Node content, out ExpandPanelWidget panel) =>
        PassRewardCards.Bubble(content, 360, 20, out panel).Named(name);
}
