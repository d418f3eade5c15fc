using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.BattlePass;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.BattlePass;

/// <summary>When the pass ends: leaves its window and queues the end popup on the HUD.</summary>
public sealed class BattlePassEventHandler(IHudEventHandler hud, IUiViewSwitchService views) : IBattlePassEventHandler
{
    public void HandleBattlePassFinish() => Finish().Forget();

    private async Task Finish()
    {
        if (views.CurrentStateId == nameof(ViewStates.BattlePassWindow))
            await views.SwitchToDefault();
        hud.PushEvent(new ShowBattlePassEnd());
    }
}

/// <summary>Settles the ended pass when its popup closes: what is owed is claimed and shown, and the HUD button goes.</summary>
public interface IBattlePassEndPopupPresenter
{
    Task CloseBattlePassEndPopup();
}

public sealed class BattlePassEndPopupPresenter(
    IUiViewSwitchService views,
    IBattlePassAdapter adapter,
    IBattlePassRewardAdapter rewards,
    IRewardPresenter rewardPopups,
    IRegionHudPresenter hud,
    IEntryPointPresenter entryPoints
) : IBattlePassEndPopupPresenter
{
    private bool _closing;

    /// <summary>
    /// A second press, while the pass is being settled or once it is, is ignored, so it is settled once. The pass is marked ended
    /// only once what it owes is paid: a settling cut short leaves it running, and its popup comes back at the next start.
    /// </summary>
    public async Task CloseBattlePassEndPopup()
    {
        if (_closing || adapter.BattlePassIsEnded)
            return;
        _closing = true;
        using var locked = hud.Lock();
        try
        {
            entryPoints.GetEntryPoint(EntryPoint.BattlePass).IsActive.Value = false;
            await views.SwitchToDefault();
            await rewards.ClaimAllAvailableTasks();
            await rewards.CollectAllFreeRewards();
            await rewards.CollectAllPremiumRewards();
            await adapter.MarkBattlePassAsEnded();
            await rewardPopups.ShowUnclaimedRewards();
        }
        finally
        {
            _closing = false;
        }
    }
}
