using Quarrin.UiLibrary;
using Quarrin.ViewModels.Rewards;
using Tolvek.Core.Ui;

namespace Quarrin.Content.Screens.Rewards;

/// <summary>
/// The reward card that the season pass and the battle pass share, and the bubble tips beside it. Each pass gives its own text
/// keys, size and premium colour.
/// </summary>
internal static class PassRewardCards
{
    public static readonly Color LockedWash = Color.Hex(0xDCD3C0);
    public static readonly Color CollectedWash = Color.Hex(0xE3E0D8);

    /// <summary>What makes one pass's card its own.</summary>
    public sealed record Look(string Keys, Color PremiumWash, float Width, float Height, float IconSize, float Inset);

    /// <summary>A reward on a panel whose colour says the track, the state and, for a locomotive, its rarity.</summary>
    public static Node RewardCard<TReward>(PassRewardCardViewModel<TReward> card, Look look, out Node rarity)
        where TReward : class
    {
        var background = new Panel
        {
            Color = Palette.Card,
            EdgeColor = Palette.CardEdge,
            EdgeWidth = 3,
            Radius = Metrics.CardRadius,
            Shadow = 4,
        };
        var rarityStripe = Group("Rarity").With(new Panel { Radius = Metrics.Round }).Size(look.Width - 40, 8);
        // Under the stripe, and alike while the card is open: the stripe hides when collected, and the edge turns grey.
        var rarityEdge = Group("RarityEdge")
            .With(new Panel { Color = Palette.Quiet, Radius = Metrics.Round })
            .Size(look.Width - 40, 8);
        rarity = Stack(rarityEdge, rarityStripe).Named("RarityBars");
        var icon = Icon(out var image, look.IconSize).Named("RewardIcon").Ensure(out CanvasGroup alpha);
        var amount = Title($"{look.Keys}_reward_amount").Tint(Palette.Ink).Localized(out var amountText).Named("Amount");
        var ready = Sparkles("Ready", out _, look.Width / 2, loop: true).Hidden();
        var locked = Chip(Tone.Unavailable, Icon("lock", 30)).Anchor(Place.TopRight, 6, 6).Hidden().Named("Locked");
        var collected = Chip(Tone.Confirm, Icon("check", 30)).Anchor(Place.TopRight, 6, 6).Hidden().Named("Collected");
        // Where the icon stands for each kind: a locomotive larger, an amount of goods smaller, so that its number has room.
        var places = Group(
                "IconPlaces",
                IconPlace("LootBoxIcon", look.IconSize + 6),
                IconPlace("LocomotiveIcon", look.IconSize + 12),
                IconPlace("ResourceIcon", look.IconSize - 8),
                IconPlace("CurrencyIcon", look.IconSize)
            )
            .Size(0)
            .Hidden();
        card.backgroundImage = background;
        card.iconImage = image;
        card.textAmountOrName = amount.First<Text>();
        card.canvasGroupIconReward = alpha;
        card.vfxReadyToClaim = ready;
        card.keyCollected = $"{look.Keys}_reward_collected";
        card.premiumBg = look.PremiumWash;
        card.premiumLockedBg = LockedWash;
        card.freeBg = Palette.Card;
        card.collectedBg = CollectedWash;
        card.cardTypes = [.. Rarities<TReward>(locked: false)];
        card.cardTypesLocked = [.. Rarities<TReward>(locked: true)];
        card.colorCommon = Palette.Ink;
        card.colorLockPremium = Palette.Quiet;
        card.colorCollected = Palette.Quiet;
        card.positionStateLootBoxIcon = places.Children[0].Rect();
        card.positionStateLocomotiveIcon = places.Children[1].Rect();
        card.positionStateResourceIcon = places.Children[2].Rect();
        card.positionStateCurrencyIcon = places.Children[3].Rect();
        card._objectStatesLocomotive = [rarity];
        card._objectStatesOther = [];
        card._colorGraphics = [rarityStripe.Require<Panel>(), rarityEdge.Require<Panel>()];
        card.amountProperty = [amountText];
        card.localizationName = [];
        card._lockedObjects = [locked];
        card._collectedObjects = [collected];
        return Stack(
                ready,
                Column(icon, amount.MaxWidth(look.Width - 2 * look.Inset), rarity)
                    .Align(Place.Center)
                    .Gap(look.Inset / 2 + 1)
                    .Pad(look.Inset),
                locked,
                collected,
                places
            )
            .With(background)
            .Size(look.Width, look.Height)
            .Named("RewardCard")
            .With(card);
    }

    /// <summary>
    /// A tip above a card that opens for a moment, or below it where <paramref name="below"/> is set, for a card under another
    /// that the tip would hide. It is painted over the cards beside its own, and stays inside the strip's sides, so that a tip of a
    /// card at the strip's edge is read whole.
    /// </summary>
    public static Node Bubble(Node content, float width, float lift, out ExpandPanelWidget panel, bool below = false)
    {
        var bubble = Tip(content.MaxWidth(width), pointsUp: below).With(new Tutorial.KeepsOnScreen { InsideMask = true });
        var tip = Group("Tip", bubble).Size(0).Anchor(below ? Place.Bottom : Place.Top, 0, -lift).With(new PaintsOverItsList());
        tip.Ensure(out CanvasGroup group);
        (group.Alpha, group.BlocksRaycasts) = (0, false);
        tip.FadesInAndOut(out var show, out var hide);
        panel = new ExpandPanelWidget { showAnimation = show, hideAnimation = hide };
        return tip.With(panel);
    }

    /// <summary>
    /// One line of a loot box's chances: a dot in the rarity's colour, the rarity's name and the share, under the pass's own key.
    /// </summary>
    public static Node ChanceRow(string key, out Panel dot, out LocalizedProperty rarity, out LocalizedProperty text)
    {
        var dotNode = Group("Dot").With(new Panel { Radius = Metrics.Round }).Size(22);
        dot = dotNode.Require<Panel>();
        return Row(
                dotNode,
                Label("rarity_normal").Tint(Palette.Ink).Localized(out rarity).Named("Rarity"),
                Label(key).Tint(Palette.Ink).Localized(out text)
            )
            .Gap(8)
            .Named("Chance");
    }

    private static Node IconPlace(string name, float size) => Group(name).Size(size);

    private static IEnumerable<PassRewardCardViewModel<TReward>.CardType> Rarities<TReward>(bool locked)
        where TReward : class
    {
        (string Id, uint Open, uint Shut)[] rarities =
        [
            ("Normal", 0xE4E8EE, 0xCDD0D4),
            ("Rare", 0xCFE2F7, 0xBFC9D4),
            ("Epic", 0xE6D6F3, 0xCFC6D8),
            ("Legendary", 0xF9DFA8, 0xD9CFB6),
        ];
        return rarities.Select(rarity => new PassRewardCardViewModel<TReward>.CardType
        {
            id = rarity.Id,
            color = Color.Hex(locked ? rarity.Shut : rarity.Open),
        });
    }
}
