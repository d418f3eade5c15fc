/*
 * Listens to the daily rewards lock when the new store feature is on. When the lock opens and a
 * chain day or milestone can be claimed, it pushes an event to the HUD that carries the
 * presenter's Show. Nothing calls it directly; its constructor subscribes and Dispose
 * unsubscribes.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Hud;

namespace Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;

/// <summary>In the new store, opens daily rewards by itself once they unlock, when something can be claimed.</summary>
public sealed class DailyRewardShowOnUnlockPresenter : IDisposable
{
    internal const string NewStore = "NewStore";

    private readonly IDailyRewardPresenter _presenter;
    private readonly IDailyRewards _dailyRewards;
    private readonly IHudEventHandler _hud;
    private readonly IDailyRewardAdapter _daily;
    private readonly IDailyRewardMilestonesAdapter _milestones;
    private readonly bool _subscribed;

    public DailyRewardShowOnUnlockPresenter(
        IDailyRewardPresenter presenter,
        IDailyRewards dailyRewards,
        IFeatureAdapterService features,
        IHudEventHandler hud,
        IDailyRewardAdapter daily,
        IDailyRewardMilestonesAdapter milestones
    )
    {
        _presenter = presenter;
        _dailyRewards = dailyRewards;
        _hud = hud;
        _daily = daily;
        _milestones = milestones;
        // Remembered so that Dispose removes the handler only if it was added, whatever the
        // feature says by then.
        _subscribed = features.IsEnabled(NewStore);
        if (_subscribed)
            dailyRewards.Lock.IsLocked.OnChange += OnLockChanged;
    }

    public void Dispose()
    {
        if (_subscribed)
            _dailyRewards.Lock.IsLocked.OnChange -= OnLockChanged;
    }

    private void OnLockChanged()
    {
        // The event reports changes in either direction, and becoming locked needs no action.
        if (_dailyRewards.Lock.IsLocked.Value)
            return;
        // Milestones are asked for only when no chain day is claimable.
        if (
            _daily.GetDailyRewards().Any(model => model.CanClaim)
            || _milestones.GetMilestoneRewards().Any(model => model.CanClaim)
        )
            _hud.PushEvent(new ShowDailyRewardOnStart(_presenter.Show));
    }
}
