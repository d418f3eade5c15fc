/*
 * Carries one loot-box opening from the scroll to the claim popup. Play locks the back button,
 * raises StartScrollAnimation and waits until NotifyRouletteAnimationFinished is called; then it
 * marks the box as shown and opens the claim popup that the caller chose. The other Notify methods
 * relay signals between views or to the depot and do not end the wait. SourceState is set by
 * whoever opens the box and is used up by CollectRolledLootBoxItemReward.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Trains;
using Quarrin.UI.Back;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Rewards;

/// <summary>Plays an opening after its grant: the views scroll, then the rolled item's claim popup opens, and collecting returns.</summary>
public sealed class RouletteShowProcessPresenter(
    ILootBoxAdapter lootBoxAdapter,
    IUiViewSwitchService viewState,
    IBackButtonService backButtonPresenter,
    IDepotInteractionService depotInteraction,
    IRegionHudLocker regionHudLocker
) : IRouletteShowProcessPresenter, IRouletteEvents
{
    /// <summary>
    /// Belongs to the latest opening; once completed it stays here until the next one replaces it.
    /// </summary>
    private TaskCompletionSource<bool>? _animationTask;

    /// <summary>
    /// The flags from here to IsRouletteAnimationProcess are only stored: Play does not read them,
    /// so setting one does not change the sequence below.
    /// </summary>
    public bool DontShowItem { get; set; }
    public bool DontShowView { get; set; }
    public bool DontShowUi { get; set; }
    public bool SkipIsLocked { get; set; }
    public bool IsRouletteScrollDisabled { get; set; }
    public bool IsRouletteAnimationProcess { get; set; }
    /// <summary>
    /// Turns false as soon as the scroll is reported finished, while Play may still be marking the
    /// box or opening the popup.
    /// </summary>
    public bool IsAnimateLootBox => _animationTask is { Task.IsCompleted: false };
    public string SourceState { get; set; } = "";

    public event Action<int>? LootBoxRouletteIndexChanged;
    public event Action? PlayLootBoxRouletteScrollAnimation;
    public event Action? SkipLootBoxRouletteScrollAnimation;
    public event Action? StartScrollAnimation;

    /// <summary>
    /// The item is looked up inside the callback, so the popup is chosen after the scroll and not
    /// when the opening starts.
    /// </summary>
    public Task PlayOpenLootBoxAnimation(string lootBoxItemId) =>
        Play(() =>
            viewState.SwitchTo(
                lootBoxAdapter.GetLootBoxItem(lootBoxItemId).IsLocomotive
                    ? ViewStates.ClaimTrainPopup
                    : ViewStates.ClaimDetailPopup
            )
        );

    public Task PlayOpenLocomotiveLootBoxAnimation() => Play(() => viewState.SwitchTo(ViewStates.claim_rolled_locomotive_popup));

    public Task PlayOpenDetailLootBoxAnimation() => Play(() => viewState.SwitchTo(ViewStates.claim_rolled_detail_popup));

    public async Task CollectRolledLootBoxItemReward()
    {
        if (string.IsNullOrEmpty(SourceState))
        {
            using (regionHudLocker.Lock())
                await viewState.SwitchToDefault();
            return;
        }
        await viewState.SwitchTo(SourceState);
        // Cleared only after the switch, so a switch that throws keeps the source for another try.
        // Once cleared, the next collection goes to the default state unless a new opening sets a
        // source.
        SourceState = "";
    }

    public void NotifyRouletteIndexChanged(int currentIndex) => LootBoxRouletteIndexChanged?.Invoke(currentIndex);

    public void NotifyPlayLootBoxRouletteScrollAnimation() => PlayLootBoxRouletteScrollAnimation?.Invoke();

    public void NotifySkipLootBoxRouletteScrollAnimation() => SkipLootBoxRouletteScrollAnimation?.Invoke();

    public void NotifySkipDetailChestAnimation() => depotInteraction.SkipDetailChest();

    /// <summary>
    /// A report before the first opening, or a second one for the same opening, has no effect.
    /// </summary>
    public void NotifyRouletteAnimationFinished() => _animationTask?.TrySetResult(true);

    /// <summary>The back button stays locked until the claim popup shows, and is released however the show ends.</summary>
    private async Task Play(Func<Task> showClaim)
    {
        backButtonPresenter.Lock();
        try
        {
            // Created before the event is raised, because a handler may report the end of the
            // scroll at once and must find this opening's task.
            var pending = _animationTask = new(TaskCreationOptions.RunContinuationsAsynchronously);
            StartScrollAnimation?.Invoke();
            await pending.Task;
            // Comes before the popup, so if marking fails the popup does not open and only the
            // back button is released.
            await lootBoxAdapter.MarkLastLootBoxAsShown();
            await showClaim();
        }
        finally
        {
            backButtonPresenter.Unlock();
        }
    }
}
