/*
 * Builds the reward slots of the season pass and the tips that open over them, as nodes with view
 * models attached. Slot takes a card from RewardCard, adds a click area and two fade animations,
 * lays the Tips group over it and hands all the handles to one level reward template. Tips also
 * works without a slot, as in the bonus reward panel. Which state or tip is on show is not decided
 * here; the methods only wire the parts into the models.
 */
using Quarrin.Content.Screens.Rewards;
using Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;

namespace Quarrin.Content.Screens.SeasonPass;

/// <summary>The season pass's reward card and the strip's slot around it, with the slot's three tips.</summary>
internal static class SeasonPassCards
{
    private static readonly PassRewardCards.Look Look = new("sp", Color.Hex(0xF3D98B), 164, 150, 70, 6);

    /// <summary>A reward on a panel whose colour says the track, the state and, for a locomotive, its rarity.</summary>
    public static Node RewardCard(out SeasonPassRewardViewModel card)
    {
        card = new SeasonPassRewardViewModel();
        var node = PassRewardCards.RewardCard(card, Look, out var rarity);
        // The shared builder fills the model it is given but returns the rarity part separately,
        // so that field has to be set here.
        card._icnTrain = rarity;
        return node;
    }

    /// <summary>A slot of a level row: its card, tapped to claim or to see a tip.</summary>
    public static Node Slot(string name)
    {
        var cardNode = RewardCard(out var card);
        // One pair of animations serves all the transitions below: fields that leave a state get
        // hide, fields that enter one get show. Both act on the same card node, so changing the
        // fade changes them all.
        cardNode.FadesInAndOut(out var show, out var hide);
        var tips = Tips(out var tipsModel);
        // Only the card is clickable and only the card fades; the tips are its sibling in the
        // stack, so they do not fade with it.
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
        var level = PassRewardCards.Bubble(Label("sp_tip_level").Localized(out var levelText), Bubble, Lift, out var levelPanel);
        var chanceRows = Column().Gap(4).Items(out var chances, ChanceRow);
        var box = PassRewardCards.Bubble(
            Column(Label("sp_tip_chances").Localized(out var boxName).Tint(Palette.Ink), chanceRows).Gap(8),
            Bubble,
            Lift,
            out var boxPanel
        );
        var premium = PassRewardCards.Bubble(Label("sp_tip_buy_premium"), Bubble, Lift, out var premiumPanel);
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
        // Zero size keeps the tips from stretching the slot they are stacked in, and click-through
        // lets taps reach the card underneath.
        return Group("Tips", level.With(levelTip), box.With(chancesTip), premium.With(premiumTip))
            .Size(0)
            .ClickThrough()
            .With(model);
    }

    private const float Bubble = 340;
    private const float Lift = 90;

    /// <summary>
    /// Passed to Items as a factory, so each call has to build a fresh row with its own template.
    /// </summary>
    private static Node ChanceRow() =>
        PassRewardCards
            .ChanceRow("sp_tip_chance", out var dot, out var rarity, out var text)
            .With(
                new SeasonPassCaseChanceViewModelTemplate
                {
                    graphics = [dot],
                    text = text,
                    rarityText = rarity,
                }
            );
}
