using Quarrin.Presenters.BattlePass;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewModels.Rewards;
using Tolvek.Core;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;

/// <summary>
/// One reward of the pass, a locomotive, a loot box or an amount, in one of five looks that its owner asks for. Collected, a
/// locomotive's card hides its rarity stripe and greys the edge under it.
/// </summary>
public sealed class BattlePassRewardViewModel : PassRewardCardViewModel<BattlePassRewardDto>
{
    protected override IReactiveProperty<Sprite?> IconOf(BattlePassRewardDto reward) => reward.Icon;

    protected override void UpdateState(SubscriptionHandler handler, BattlePassRewardDto reward)
    {
        switch (reward)
        {
            case BattlePassLocomotiveRewardDto locomotive:
                LayOutLocomotive(
                    handler,
                    locomotive.LocomotiveRarityColor,
                    locomotive.LocomotiveRarityTypeId,
                    locomotive.LocalizationName
                );
                break;
            case BattlePassLootBoxRewardDto lootBox:
                LayOutLootBox(handler, lootBox.LocalizationName);
                break;
            case BattlePassCountableRewardDto countable:
                LayOutCountable(handler, countable.Amount, countable.IsResource.Value, countable.LocalizationName);
                break;
            default:
                throw new UnhandledCaseException("Unknown reward type");
        }
    }

    protected override void ShowCollectedParts(bool collected)
    {
        if (_colorGraphics.Count == 0)
            return;
        _colorGraphics[0].Node.SetActive(!collected);
        if (collected && _colorGraphics.Count > 1)
            _colorGraphics[1].Color = colorCollected;
    }
}
