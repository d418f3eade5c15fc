/*
 * Loads a reward's icon and keeps it until the owning card disposes this object. The amount is set
 * even when hasAmount is false; the flag, decided by OrderCardFactory, tells whether there is an
 * amount to show.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.Orders;

/// <summary>One reward on a card.</summary>
public sealed class CardOrderRewardDto(IRewardModel reward, IAsyncAssets assets, bool hasAmount) : IDisposable
{
    public IAsyncAssetProperty<Sprite> RewardIcon { get; } = assets.Create<Sprite>(reward.Icon);
    public string IconName { get; } = reward.Icon;
    public IReactiveProperty<int> Amount { get; } = new ReactiveProperty<int>(reward.Amount);
    public IReactiveProperty<bool> HasAmount { get; } = new ReactiveProperty<bool>(hasAmount);

    public void Dispose() => RewardIcon.Dispose();
}
