namespace Quarrin.Presenters.Rewards;

/// <summary>Opens the roulette window of a loot box in its different settings and hands out the records its cells show.</summary>
public interface IRoulettePresenter
{
    /// <summary>The box whose window is shown, or was shown last; none before the first show.</summary>
    LootBoxDto? SelectedLootBox { get; }

    Task ShowLootBox(string lootBoxId);
    Task ShowOfferLootBox(string lootBoxId, bool isCloseOnBuy);
    Task ShowDailyRewardsTrain(string lootBoxId, string source);
    Task ShowDailyRewardsDetails(string lootBoxId, string source);
    RouletteLocomotiveItemDto GetLocomotiveItem(string itemId);
    RouletteDetailItemDto GetDetailItem(string itemId);
    Task ShowLootBoxWithoutPreview(string lootBoxId);

    /// <summary>As above, returning to the given view state once the rolled item is collected.</summary>
    Task ShowLootBoxWithoutPreview(string lootBoxId, string source);
}

/// <summary>The depot's side of a locomotive box's window: the locomotive that stands there, and its arrival.</summary>
public interface IRouletteLocomotiveLootBoxPresenter
{
    Task ShowLootBox(string lootBoxId);

    /// <summary>Started, not awaited: the locomotive of that loot-box item stands in the depot.</summary>
    void ShowLocomotiveLootBox(string lootBoxItemId);
    void ShowLocomotiveEmptyState();
    Task PlayGrantAnimation(string lootBoxItemId);
    Task MarkLastLootBoxAsShown();
    Task SwitchToDefault();
}

/// <summary>The depot's side of a details box's window: its chest.</summary>
public interface IRouletteDetailsLootBoxPresenter
{
    void ResetDetailLootBox();
    void ShowDetailsLootBox();
    void PlayOpenDetailLootBox();
}

/// <summary>Pays for a loot box, opens it, plays its roulette and reports it.</summary>
public interface IOpenLootBoxPresenter
{
    /// <summary>Opens a loot box that the player has already been given, details boxes as well.</summary>
    Task OpenLocomotiveLootBoxRewardWithoutPayment(string lootBoxId);

    /// <summary>Answers whether the box was paid for and opened.</summary>
    Task<bool> OpenLootBox(string lootBoxId, string screen, string category, string result);

    /// <summary>An opening that must give the chosen item, with no skipping of its scroll.</summary>
    Task<bool> OpenLootBoxWithItem(string lootBoxId, string itemId, string screen);

    /// <summary>Opens the box of the shop's daily offer now shown and records the offer's purchase.</summary>
    Task OpenOfferLootBox(string screen);

    bool CanPurchase(string lootBoxId);
    LootBoxItemDto GetLastGrantedItem();

    /// <summary>Whether the opening in progress gave the player this locomotive for the first time.</summary>
    bool JustObtained(RouletteLocomotiveItemDto item);

    /// <summary>Started, not awaited.</summary>
    void OpenNotEnoughCurrency(string currencyId, int price);

    /// <summary>Marks a locomotive as just obtained, so that the depot does not call it a duplicate.</summary>
    void SetObtained(string locomotiveId);

    void ClearObtained();
}

/// <summary>
/// Runs the visible part of an opening once the item is granted, and is the blackboard that the roulette's presenters and
/// views share: a few plain display flags and the view state to return to.
/// </summary>
public interface IRouletteShowProcessPresenter
{
    /// <summary>The next opening of the window shows no current item.</summary>
    bool DontShowItem { get; set; }

    /// <summary>The next opening of the window hides its interface.</summary>
    bool DontShowView { get; set; }
    bool DontShowUi { get; set; }
    bool SkipIsLocked { get; set; }
    bool IsRouletteScrollDisabled { get; set; }
    bool IsRouletteAnimationProcess { get; set; }

    /// <summary>True from the start of the scroll until the views report its end.</summary>
    bool IsAnimateLootBox { get; }

    /// <summary>The view state to return to once the rolled item is collected; empty means the default state.</summary>
    string SourceState { get; set; }

    Task PlayOpenLootBoxAnimation(string lootBoxItemId);
    Task PlayOpenLocomotiveLootBoxAnimation();
    Task PlayOpenDetailLootBoxAnimation();
    Task CollectRolledLootBoxItemReward();
}

/// <summary>The channel between the roulette's views while a box opens.</summary>
public interface IRouletteEvents
{
    event Action<int>? LootBoxRouletteIndexChanged;
    event Action? PlayLootBoxRouletteScrollAnimation;
    event Action? SkipLootBoxRouletteScrollAnimation;
    event Action? StartScrollAnimation;

    void NotifyRouletteIndexChanged(int currentIndex);
    void NotifyPlayLootBoxRouletteScrollAnimation();
    void NotifySkipLootBoxRouletteScrollAnimation();
    void NotifySkipDetailChestAnimation();

    /// <summary>Releases the opening that waits for the scroll and its animation to end.</summary>
    void NotifyRouletteAnimationFinished();
}
