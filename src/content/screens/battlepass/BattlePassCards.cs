using Quarrin.Content.Screens.Rewards;
using Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;

namespace Quarrin.Content.Screens.BattlePass;

/// <summary>The battle pass's reward card and the strip's slot around it, with the slot's three tips.</summary>
internal static class BattlePassCards
{
    private static readonly PassRewardCards.Look Look = new("bp", Color.Hex(0xF6DE9A), 168, 176, 84, 10);

    /// <summary>A reward on a panel whose colour says the track, the state and, for a locomotive, its rarity.</summary>
    public static Node RewardCard(out BattlePassRewardViewModel card) => RewardCard(out card, Look);

    public static Node RewardCard(out BattlePassRewardViewModel card, float width, float height) =>
        RewardCard(out card, Look with { Width = width, Height = height });

    private static Node RewardCard(out BattlePassRewardViewModel card, PassRewardCards.Look look)
    {
        card = new BattlePassRewardViewModel();
        return PassRewardCards.RewardCard(card, look, out _);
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
        var level = PassRewardCards.Bubble(Label("bp_tip_level").Localized(out var levelText), Bubble, Lift, out var levelPanel);
        var chanceRows = Column().Gap(4).Items(out var chances, ChanceRow);
        var box = PassRewardCards.Bubble(
            Column(Label("bp_tip_chances").Localized(out var boxName).Tint(Palette.Ink), chanceRows).Gap(8),
            Bubble,
            Lift,
            out var boxPanel
        );
        // A locked premium reward lies under the same level's free one, which a tip above it would hide: it points up from below.
        var premium = PassRewardCards.Bubble(
            Label("bp_tip_buy_premium").Localized(out var premiumText),
            Bubble,
            Look.Height / 2 + 4,
            out var premiumPanel,
            below: true
        );
        model = new BattlePassRewardBubbleTipViewModel
        {
            _tipBuyPremium = premiumPanel,
            premiumProperties = [premiumText],
            _tipRequiredLevel = levelPanel,
            levelProperties = [levelText],
            _tipChances = boxPanel,
            nameProperties = [boxName],
            chanceViewContainer = chances,
        };
        return Group("Tips", level, box, premium).Size(0).ClickThrough().With(model);
    }

    private const float Bubble = 360;
    private const float Lift = 100;

    private static Node ChanceRow() =>
        PassRewardCards
            .ChanceRow("bp_tip_chance", out var dot, out var rarity, out var text)
            .With(
                new BattlePassCaseChanceViewModelTemplate
                {
                    graphics = [dot],
                    text = text,
                    rarityText = rarity,
                }
            );
}
