/*
 * Serves the depot's upgrade windows: capacity and price questions go to the upgrade adapter,
 * while the selection itself lives in the preview presenter. Stepping finds the neighbour in the
 * region presenter's sorted lists and shows it through SelectLocomotive. The void methods start
 * their asynchronous work and return at once, so a caller can't tell from them when a switch has
 * ended. Two things are kept here between calls: the count of capacity animation locks and the
 * reused list of price lines.
 */
using Quarrin.Adapters.Trains;
using Quarrin.Adapters.Tutorial;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;

namespace Quarrin.Presenters.Trains;

public interface ILocomotiveUpgradePresenter
{
    bool IsAnimateCapacity { get; }
    void RemoveAllLocks();
    void AddLockToCapacity();
    void RemoveLockToCapacity();
    int GetNextLevelCapacity(string itemId);
    int GetAfterNextLevelCapacity(string itemId);
    bool IsEnoughCurrencyToUpgrade(string itemId);
    IReadOnlyList<PriceDto> GetUpgradePrices(string itemId);
    (string CurrencyId, int Amount) GetFirstNotEnoughUpgradePrice(string itemId);
    bool IsEnoughDetailsToUpgrade(string itemId);
    bool IsEnoughMoneyToUpgrade(string itemId);
    void FindLocomotiveInShop();
    void SelectPreviousLocomotive();
    void SelectNextLocomotive();
    void CloseInfoWindow();
    void CloseInfoWindowToReturnDefaultState();
    Task UpgradeLocomotive(string itemId, string screen);
    void ShowTrainDepot();
    void MarkAllLocomotiveAsShown();
    void ShowNotEnoughCurrencyPopup(string itemId);
    void CloseUpgradeTrainBuyResPopup();
}

/// <summary>Answers the depot's info windows about the next upgrade, runs it, and steps the selection through the region's locomotives.</summary>
public sealed class LocomotiveUpgradePresenter(
    ILocomotiveUpgradeAdapter upgradeAdapter,
    ICountablesAdapter countablesAdapter,
    IOpenShopService openShopService,
    ILocomotivePreviewPresenter previewPresenter,
    IRegionLocomotivePresenter regionLocomotivePresenter,
    INewToPlayerAdapter newToPlayerAdapter,
    ILocomotiveDepotPresenter depotPresenter,
    IUiViewSwitchService viewSwitchService,
    IDepotInteractionService depotInteractionService,
    IMissingResourcesFlow missingResourcesFlow
) : ILocomotiveUpgradePresenter
{
    private const string ShopSource = "other";
    private const string MissingResourcesSource = "LocomotiveUpgrade";

    /// <summary>
    /// The one list that GetUpgradePrices hands out and refills on each call, so a result kept by a
    /// caller changes with the next call, also for another locomotive.
    /// </summary>
    private readonly List<PriceDto> _upgradePrices = [];
    /// <summary>
    /// Counts locks instead of holding a flag, so that overlapping animations each release their
    /// own: after two locks and one release, IsAnimateCapacity is still true.
    /// </summary>
    private int _animateCapacityTaskCount;

    public bool IsAnimateCapacity => _animateCapacityTaskCount > 0;

    public void RemoveAllLocks() => _animateCapacityTaskCount = 0;

    public void AddLockToCapacity() => _animateCapacityTaskCount++;

    /// <summary>
    /// Stops at zero, since a release may arrive after RemoveAllLocks. Without the floor the count
    /// would fall to -1, and the next lock would bring it only to 0 and go unnoticed.
    /// </summary>
    public void RemoveLockToCapacity() => _animateCapacityTaskCount = Math.Max(0, _animateCapacityTaskCount - 1);

    public int GetNextLevelCapacity(string itemId) => upgradeAdapter.GetNextLevelCapacity(itemId);

    public int GetAfterNextLevelCapacity(string itemId) => upgradeAdapter.GetAfterNextLevelCapacity(itemId);

    public bool IsEnoughCurrencyToUpgrade(string itemId) => upgradeAdapter.IsEnoughCurrencyToUpgrade(itemId);

    /// <summary>
    /// Fits the shared list to the current price by reusing its lines: surplus ones are cut from
    /// the end, missing ones added, and each line is then overwritten in full. With three lines
    /// held and two prices, the third is dropped; with one held, a second is added.
    /// </summary>
    public IReadOnlyList<PriceDto> GetUpgradePrices(string itemId)
    {
        var prices = upgradeAdapter.GetUpgradePrices(itemId);
        while (_upgradePrices.Count > prices.Count)
            _upgradePrices.RemoveAt(_upgradePrices.Count - 1);

        var index = 0;
        foreach (var (countableId, amount) in prices)
        {
            if (index == _upgradePrices.Count)
                _upgradePrices.Add(new());
            var line = _upgradePrices[index++];
            var countable = countablesAdapter.GetCountable(countableId);
            // A countable that isn't found still gets a line, with the raw id and no icon, and
            // counts as not enough whatever the amount.
            line.Id = countable?.Id ?? countableId;
            line.Amount = amount;
            line.HasEnough = countable is not null && countable.Amount >= amount;
            line.IconPath = countable?.IconPath ?? "";
        }
        return _upgradePrices;
    }

    public (string CurrencyId, int Amount) GetFirstNotEnoughUpgradePrice(string itemId) =>
        upgradeAdapter.GetFirstNotEnoughUpgradePrice(itemId);

    public bool IsEnoughDetailsToUpgrade(string itemId) => upgradeAdapter.IsEnoughDetailsToUpgrade(itemId);

    public bool IsEnoughMoneyToUpgrade(string itemId) => upgradeAdapter.IsEnoughMoneyToUpgrade(itemId);

    public void FindLocomotiveInShop()
    {
        depotInteractionService.ClearUpgradeLocomotive();
        openShopService.OpenShopWithTrainsCategoryAndHighlightCard(GetSelectedBlueprintId(), ShopSource).Forget();
    }

    public void SelectPreviousLocomotive() => Step(forwards: false).Forget();

    public void SelectNextLocomotive() => Step(forwards: true).Forget();

    public void CloseInfoWindow() => Close(viewSwitchService.SwitchToPrevious()).Forget();

    public void CloseInfoWindowToReturnDefaultState() => Close(viewSwitchService.SwitchToDefault()).Forget();

    public async Task UpgradeLocomotive(string itemId, string screen)
    {
        // The animation plays only when the adapter answers true; a refused upgrade ends without a
        // sign from here.
        if (await upgradeAdapter.UpgradeLocomotive(itemId, screen))
            depotInteractionService.PlayUpgradeAnimation();
    }

    public void ShowTrainDepot()
    {
        // The region is chosen before the depot opens, so the opening depot meets a selection that
        // is already made.
        regionLocomotivePresenter.SelectCurrentRegionForDepot();
        depotPresenter.ShowTrainDepot().Forget();
    }

    public void MarkAllLocomotiveAsShown() => MarkAllAsShown().Forget();

    public void ShowNotEnoughCurrencyPopup(string itemId)
    {
        // The dictionary copies the amounts out of the shared list, so a later refill can't alter
        // what the popup was given. It holds the whole price, not just the missing part, and needs
        // each id to occur once, as ToDictionary throws on a duplicate.
        var currencies = GetUpgradePrices(itemId).ToDictionary(price => price.Id, price => price.Amount);
        missingResourcesFlow
            .ShowNotEnoughCurrencyPopup(currencies, MissingResourcesSource, false, CancellationToken.None)
            .Forget();
    }

    public void CloseUpgradeTrainBuyResPopup() => viewSwitchService.SwitchToPrevious().Forget();

    /// <summary>
    /// The index counts within the list that the flag names, and must lie inside it. Locked
    /// locomotives are shown by config id, owned ones by item id.
    /// </summary>
    public Task SelectLocomotive(int selectedIndex, bool isLockedLocomotive) =>
        isLockedLocomotive
            ? previewPresenter.ShowLockedLocomotive(regionLocomotivePresenter.SortedLockedLocomotives[selectedIndex].ConfigId)
            : previewPresenter.ShowObtainedLocomotive(regionLocomotivePresenter.SortedObtainedLocomotives[selectedIndex].ItemId);

    /// <summary>
    /// Needs a selection in the slot that the flag points to; with none it throws.
    /// </summary>
    public string GetSelectedBlueprintId() =>
        previewPresenter.IsLockedLocomotiveSelected
            ? previewPresenter.SelectedLockedLocomotive!.ConfigId
            : previewPresenter.SelectedObtainedLocomotive!.ConfigId;

    /// <summary>Runs through the owned locomotives, then the locked ones, then round again; backwards in reverse.</summary>
    private async Task Step(bool forwards)
    {
        var isLocked = previewPresenter.IsLockedLocomotiveSelected;
        // An index of -1 means that the current list has no neighbour on that side, or that
        // nothing is selected in it.
        var index = NeighbourOfSelection(isLocked, forwards);

        // Two empty lists would flip for ever.
        for (var flips = 0; index == -1 && flips < 2; flips++)
        {
            // The first flip tries the other list, the second comes back to the starting one,
            // which makes the round work when the other is empty. With three owned and two locked,
            // stepping forwards from the last owned gives locked index 0, and backwards from the
            // first owned gives locked index 1. With three owned and none locked, the first flip
            // yields -1 and the second owned index 0.
            isLocked = !isLocked;
            var count = isLocked
                ? regionLocomotivePresenter.SortedLockedLocomotives.Count
                : regionLocomotivePresenter.SortedObtainedLocomotives.Count;
            index =
                count == 0 ? -1
                : forwards ? 0
                : count - 1;
        }
        if (index == -1)
            return;

        await SelectLocomotive(index, isLocked);
        if (!isLocked)
            await newToPlayerAdapter.MarkAsShown(regionLocomotivePresenter.SortedObtainedLocomotives[index].ItemId);
    }

    private int NeighbourOfSelection(bool isLocked, bool forwards)
    {
        if (isLocked)
            return previewPresenter.SelectedLockedLocomotive is not { } locked ? -1
                : forwards ? regionLocomotivePresenter.GetIndexOfNextDto(locked)
                : regionLocomotivePresenter.GetIndexOfPreviousDto(locked);
        return previewPresenter.SelectedObtainedLocomotive is not { } obtained ? -1
            : forwards ? regionLocomotivePresenter.GetIndexOfNextDto(obtained)
            : regionLocomotivePresenter.GetIndexOfPreviousDto(obtained);
    }

    private async Task Close(Task switching)
    {
        // The caller has already started the switch; awaiting it here puts the clearing after its
        // end, and a failed switch skips the clearing.
        await switching;
        depotInteractionService.ClearUpgradeLocomotive();
    }

    private async Task MarkAllAsShown()
    {
        // Loops over a copy, because the sorted list may change during an await, and enumerating a
        // changed list can throw.
        foreach (var locomotive in regionLocomotivePresenter.SortedObtainedLocomotives.ToList())
            await newToPlayerAdapter.MarkAsShown(locomotive.ItemId);
    }
}
