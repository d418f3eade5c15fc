/*
 * Runs the event window between its view and the pass's use cases. Every change of the pass state,
 * while the pass is visible, rebuilds the track and offer records, and the widgets read those.
 * Taps arrive as void methods that start a private task and forget it, so no caller sees when a
 * claim ends or whether it fails. The tasks share the track's premium flag and the set of cards
 * being claimed. The view must hand itself over through SetWindow before tab changes and scrolls
 * reach it.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.GameLogicLayer.Adapters.Passes.UseCases;
using Quarrin.Presenters.BattlePass;
using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.ErrorsService;
using Tolvek.Rx;

namespace Quarrin.Presenters.EventPass;

/// <summary>
/// The event window's presenter: keeps the track and the offer in step with the pass, and runs the claims and the purchase. Each
/// action awaits its use case, then the reward popups, then plays its change on the records.
/// </summary>
public sealed class SpecialEventWindowPresenter : ISpecialEventWindowPresenter, IDisposable
{
    /// <summary>
    /// Seconds to wait before each card when a claim of all or a purchase runs along the track:
    /// with 20 levels to open, about two seconds.
    /// </summary>
    private const float OpenPremiumDelay = 0.1f;

    private readonly IUiViewSwitchService _viewSwitch;
    private readonly IOnlineModeAdapter _onlineMode;
    private readonly IBattlePassLocomotivePreviewPresenter _preview;
    private readonly IEventPasses _passes;
    private readonly EventPassCurrentSeasonInfoPresenter _season;
    private readonly IRewardPresenter _rewards;
    private readonly IErrorsService _errors;
    private readonly IPurchasePremiumUseCase _purchasePremium;
    private readonly IClaimSoftRewardUseCase _claimSoft;
    private readonly IClaimPremiumRewardUseCase _claimPremium;
    private readonly IClaimInfinityRewardUseCase _claimInfinity;
    private readonly IClaimAllAvailableSoftRewardsUseCase _claimAllSoft;
    private readonly IClaimAllAvailablePremiumRewardsUseCase _claimAllPremium;
    private readonly ILockUiFeature _lockUi;
    private readonly IDisposable _stateSubscription;

    // A card is claimed once: a second tap while its claim runs does nothing.
    private readonly HashSet<BattlePassRewardDto> _claiming = [];
    private readonly ReactiveProperty<bool> _hasInternet = new(false);
    private ISpecialEventWindow? _window;

    public SpecialEventWindowPresenter(
        IUiViewSwitchService viewSwitch,
        IAsyncAssets assets,
        IOnlineModeAdapter onlineMode,
        IBattlePassLocomotivePreviewPresenter preview,
        IGlimraQuarrin glimra,
        EventPassCurrentSeasonInfoPresenter season,
        IRewardPresenter rewards,
        IErrorsService errors,
        IPurchasePremiumUseCase purchasePremium,
        IClaimSoftRewardUseCase claimSoft,
        IClaimPremiumRewardUseCase claimPremium,
        IClaimInfinityRewardUseCase claimInfinity,
        IClaimAllAvailableSoftRewardsUseCase claimAllSoft,
        IClaimAllAvailablePremiumRewardsUseCase claimAllPremium,
        ILockUiFeature lockUi
    )
    {
        (_viewSwitch, _onlineMode, _preview, _passes, _season) = (viewSwitch, onlineMode, preview, glimra.EventPasses, season);
        (_rewards, _errors, _purchasePremium, _claimSoft, _claimPremium) = (
            rewards,
            errors,
            purchasePremium,
            claimSoft,
            claimPremium
        );
        (_claimInfinity, _claimAllSoft, _claimAllPremium, _lockUi) = (claimInfinity, claimAllSoft, claimAllPremium, lockUi);
        RewardsDto = new(assets);
        OfferDto = new(assets);
        _stateSubscription = _passes.CurrentState.Subscribe(_ => UpdateData());
    }

    public IReactiveProperty<string?> CurrentSeasonId => _season.EventId;
    public BattlePassProgressDto Progress => RewardsDto.ProgressDto;
    public BattlePassRewardsDto RewardsDto { get; }
    public BattlePassOfferDto OfferDto { get; }
    public IReactiveProperty<bool> HasInternet => _hasInternet;
    public IReactiveProperty<TimeSpan> Timer => _season.InfoDto.TimeToEnd;

    public void SetWindow(ISpecialEventWindow window) => _window = window;

    public void WindowOpened()
    {
        // Read once per opening: the flag does not follow the connection while the window stays
        // open.
        _hasInternet.Value = _onlineMode.IsInOnlineMode.Value;
        OpenRewards();
        // The season record carries this request for one opening; clearing it keeps the next
        // opening from jumping again unless it is set anew.
        if (_season.InfoDto.NeedSnapScrollToReward)
        {
            _season.InfoDto.NeedSnapScrollToReward = false;
            SnapScrollToReward().Forget();
        }
        RewardsDto.PlayScrollLevelAnimation().Forget();
    }

    public void OpenRewards() => _window?.OpenRewards();

    public void OpenDeals() => _window?.OpenDeals();

    public void OpenDealsWithCategory(string categoryId) => _window?.OpenDealsWithCategory(categoryId);

    public void OpenPremiumOffer() => _window?.OpenOffer();

    public void OpenInstruction() => _viewSwitch.SwitchTo(ViewStates.EventsInstructionPopup).Forget();

    public void Close() => _viewSwitch.SwitchToPrevious().Forget();

    public void ShowLocomotivePreview(BattlePassLocomotiveRewardDto reward) =>
        _preview.ShowLocomotivePreviewAsync(reward.LocomotiveId).Forget();

    public void CollectFreeReward(BattlePassRewardLevelDto level) => ClaimFree(level).Forget();

    public void CollectPremiumReward(BattlePassRewardLevelDto level) => ClaimPremium(level).Forget();

    public void CollectFreeRewards() => ClaimAllFree().Forget();

    public void CollectPremiumRewards() => ClaimAllPremium().Forget();

    public void CollectInfinityReward() => ClaimInfinity().Forget();

    public void BuyPremium() => Purchase().Forget();

    public void Dispose()
    {
        // Stopped first, so that no state change rebuilds records that are being disposed.
        _stateSubscription.Dispose();
        RewardsDto.Dispose();
        OfferDto.Dispose();
    }

    /// <summary>True for a loot box or a locomotive, whose own screens follow the claim, so its cards skip their animation.</summary>
    internal static bool HasTransitionRewards(IRewardModel reward)
    {
        // A region-dependent reward may wrap another, so the loop goes down to the innermost: a
        // locomotive inside two wrappers still counts.
        while (reward is IRegionDependentRewardModel dependent)
            reward = dependent.Reward;
        return reward is IDetailLootBoxRewardModel or ILocomotiveLootBoxRewardModel or ILocomotiveRewardModel;
    }

    private void UpdateData()
    {
        if (!_passes.CurrentState.Value.IsPassVisible())
            return;
        var season = _passes.Current;
        // The track's set-up takes progress for granted, so a season without it must stop here;
        // the records then keep their former content.
        if (season.Progress is null)
            return;
        RewardsDto.Setup(season);
        OfferDto.Setup(season);
    }

    private async Task SnapScrollToReward()
    {
        // The index counts from zero, so level 3 asks for the fourth entry of the track; a
        // negative level falls back to the first.
        var index = Math.Max(0, RewardsDto.ProgressDto.Level);
        await Wait.NextFrame();
        _window?.SnapScrollToReward(index);
    }

    /// <summary>
    /// Looks in the model for reached, unclaimed rewards, and one loot box or locomotive among them
    /// is enough: of three waiting levels, a single loot box makes all three cards skip. No
    /// progress gives false. Call it before the claim, since claimed levels no longer count.
    /// </summary>
    private bool SkipAnimation(bool premium) =>
        _passes.Current.Progress?.Levels.Any(level =>
            level.IsReached.Value
            && !(premium ? level.IsPremiumClaimed.Value : level.IsSoftClaimed.Value)
            && HasTransitionRewards(premium ? level.PremiumReward : level.SoftReward)
        )
        ?? false;

    private async Task ClaimFree(BattlePassRewardLevelDto level)
    {
        // The set holds cards, not levels, so the free and the premium card of one level can be
        // claimed side by side.
        if (!_claiming.Add(level.FreeReward))
            return;
        try
        {
            var skip = HasTransitionRewards(level.Model.SoftReward);
            await _claimSoft.Execute(level.Model);
            await _rewards.ShowUnclaimedRewards();
            // The flag is read from the model after the claim, so a level that the model still
            // holds unclaimed leaves its card unclaimed.
            RewardsDto.SetClaimed(level.FreeReward, level.Model.IsSoftClaimed.Value, skip);
        }
        finally
        {
            // Released on failure too, or the card would ignore later taps.
            _claiming.Remove(level.FreeReward);
        }
    }

    private async Task ClaimPremium(BattlePassRewardLevelDto level)
    {
        // Premium is tested before the card joins the set: this return lies outside the try, so a
        // card added first would never be removed.
        if (!RewardsDto.HasPremium.Value || !_claiming.Add(level.PremiumReward))
            return;
        try
        {
            var skip = HasTransitionRewards(level.Model.PremiumReward);
            await _claimPremium.Execute(level.Model);
            await _rewards.ShowUnclaimedRewards();
            RewardsDto.SetClaimed(level.PremiumReward, level.Model.IsPremiumClaimed.Value, skip);
        }
        finally
        {
            _claiming.Remove(level.PremiumReward);
        }
    }

    private async Task ClaimAllFree()
    {
        var skip = SkipAnimation(premium: false);
        await _claimAllSoft.Execute();
        await _rewards.ShowUnclaimedRewards();
        await RewardsDto.SetClaimedFree(OpenPremiumDelay, skip);
    }

    private async Task ClaimAllPremium()
    {
        if (!RewardsDto.HasPremium.Value)
            return;
        var skip = SkipAnimation(premium: true);
        await _claimAllPremium.Execute();
        await _rewards.ShowUnclaimedRewards();
        await RewardsDto.SetClaimedPremium(OpenPremiumDelay, skip);
    }

    private async Task ClaimInfinity()
    {
        // No card is marked here: the infinity record takes its count from the model when the
        // track next refreshes.
        await _claimInfinity.Execute();
        await _rewards.ShowUnclaimedRewards();
    }

    private async Task Purchase()
    {
        if (RewardsDto.HasPremium.Value)
            return;
        try
        {
            await _purchasePremium.Execute();
            await _rewards.ShowUnclaimedRewards();
            // The unlock plays on the rewards tab, scrolled to its start, so both calls come
            // before it.
            _window?.OpenRewards();
            _window?.SnapScrollToReward(0);
            // The lock covers only the unlock animation and is released when that ends or is
            // cancelled.
            using (_lockUi.Lock())
                await RewardsDto.PlayPremiumUnlockAnimation();
        }
        catch (OperationCanceledException)
        {
            // The return keeps the premium cards from opening after a cancellation; other
            // exceptions leave the method uncaught.
            await _errors.ShowPurchaseError();
            return;
        }
        await RewardsDto.SetPremiumBought(TimeSpan.FromSeconds(OpenPremiumDelay));
    }
}
