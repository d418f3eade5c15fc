/*
 * Prepares a loot box's window and answers what its views ask for. Each way of opening selects the
 * box, writes the return state and, for some openings, the display flags into the shared show
 * process, and only then switches the view state, so that the values are in place when the window
 * opens. The show process later reads SourceState to decide where collecting leads. The remaining
 * methods look up items for the strip or pass depot requests on.
 */
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Rewards;

/// <summary>Opens a loot box's roulette window, prepared for where it was opened from, and serves the window's views.</summary>
public sealed class RoulettePresenterImpl(
    ILootBoxAdapter lootBoxAdapter,
    ILocomotiveDataAdapter locomotiveDataAdapter,
    IUiViewSwitchService viewState,
    ICountablesAdapter countableAdapter,
    IRouletteShowProcessPresenter showProcessPresenter,
    IDepotInteractionService depotInteraction,
    IRegionHudLocker regionHudLocker
) : IRoulettePresenter, IRouletteLocomotiveLootBoxPresenter, IRouletteDetailsLootBoxPresenter
{
    /// <summary>
    /// In seconds.
    /// </summary>
    private const float DAILY_AFTER_OPEN_ROULETTE_DELAY = 1;

    /// <summary>
    /// Filled on first request and keyed by loot-box item id. Nothing here removes entries, so
    /// later calls get the same object for as long as this presenter lives.
    /// </summary>
    private readonly Dictionary<string, RouletteLocomotiveItemDto> _locomotiveRouletteItems = [];
    private readonly Dictionary<string, RouletteDetailItemDto> _detailRouletteItems = [];

    /// <summary>
    /// Null until a box is first selected, and afterwards the box opened last.
    /// </summary>
    public LootBoxDto? SelectedLootBox { get; private set; }

    public Task ShowLootBox(string lootBoxId)
    {
        // An empty source makes collecting go to the default state and not back to an earlier
        // screen.
        showProcessPresenter.SourceState = "";
        return viewState.SwitchTo(Select(lootBoxId).DynamicStatePath);
    }

    public Task ShowOfferLootBox(string lootBoxId, bool isCloseOnBuy)
    {
        // The current state must be read before the switch, or the source would be the offer
        // window itself. Without isCloseOnBuy, collecting ends in the default state.
        showProcessPresenter.SourceState = isCloseOnBuy ? viewState.CurrentStateId : "";
        return viewState.SwitchTo(Select(lootBoxId).OfferStatePath);
    }

    public Task ShowDailyRewardsTrain(string lootBoxId, string source) => ShowLootBoxWithoutPreview(lootBoxId, source);

    public async Task ShowDailyRewardsDetails(string lootBoxId, string source)
    {
        // Selected before the shared values are written, so a failed lookup leaves the show
        // process as it was.
        var box = Select(lootBoxId);
        showProcessPresenter.SourceState = source;
        showProcessPresenter.DontShowView = true;
        await viewState.SwitchTo(box.DynamicStatePath);
        // Holds the caller back for one more second after the window has opened, which
        // ShowDailyRewardsTrain does not do.
        await Wait.Seconds(DAILY_AFTER_OPEN_ROULETTE_DELAY);
    }

    /// <summary>
    /// The argument is evaluated before the other overload switches, so the source is the screen
    /// from which the box was opened.
    /// </summary>
    public Task ShowLootBoxWithoutPreview(string lootBoxId) => ShowLootBoxWithoutPreview(lootBoxId, viewState.CurrentStateId);

    public Task ShowLootBoxWithoutPreview(string lootBoxId, string source)
    {
        var box = Select(lootBoxId);
        showProcessPresenter.SourceState = source;
        showProcessPresenter.DontShowView = true;
        showProcessPresenter.DontShowItem = true;
        return viewState.SwitchTo(box.DynamicStatePath);
    }

    public RouletteLocomotiveItemDto GetLocomotiveItem(string itemId)
    {
        if (_locomotiveRouletteItems.TryGetValue(itemId, out var cached))
            return cached;
        var item = lootBoxAdapter.GetLootBoxItem(itemId);
        return _locomotiveRouletteItems[itemId] = new(itemId, locomotiveDataAdapter.GetLocomotiveModel(item.RewardId));
    }

    public RouletteDetailItemDto GetDetailItem(string itemId)
    {
        if (_detailRouletteItems.TryGetValue(itemId, out var cached))
            return cached;
        var item = lootBoxAdapter.GetLootBoxItem(itemId);
        // Thrown before anything is cached, so a later call for the same item looks the countable
        // up again.
        var countable =
            countableAdapter.GetCountable(item.RewardId)
            ?? throw new InvalidOperationException($"No countable {item.RewardId} for loot-box item {itemId}");
        return _detailRouletteItems[itemId] = new(countable, item);
    }

    /// <summary>
    /// The task is not handed back, so the caller goes on at once and cannot tell when the depot
    /// has finished.
    /// </summary>
    public void ShowLocomotiveLootBox(string lootBoxItemId) => depotInteraction.ShowLocomotiveLootBox(lootBoxItemId).Forget();

    public void ShowLocomotiveEmptyState() => depotInteraction.ShowLocomotiveEmpty();

    public Task PlayGrantAnimation(string lootBoxItemId) =>
        depotInteraction.ShowGrantLocomotiveFromLootBoxByLootBoxConfig(lootBoxItemId);

    public Task MarkLastLootBoxAsShown() => lootBoxAdapter.MarkLastLootBoxAsShown();

    public async Task SwitchToDefault()
    {
        // The lock lasts until the switch has ended and is released even if the switch throws.
        using (regionHudLocker.Lock())
            await viewState.SwitchToDefault();
    }

    public void ResetDetailLootBox() => depotInteraction.ClearDetails();

    public void ShowDetailsLootBox()
    {
        if (SelectedLootBox is { } box)
            depotInteraction.ShowDetailLootBox(box.Id);
    }

    public void PlayOpenDetailLootBox() => depotInteraction.OpenDetailAnimation();

    /// <summary>
    /// Each selection builds a new record and therefore a newly laid strip, even for the same box.
    /// A box with 4 items gets 12 cells, because whole lists are added until at least 10 are
    /// reached.
    /// </summary>
    private LootBoxDto Select(string lootBoxId) => SelectedLootBox = new(lootBoxAdapter.GetLootBoxModel(lootBoxId));
}
