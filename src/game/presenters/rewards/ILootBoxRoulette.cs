namespace Quarrin.Presenters.Rewards;

/// <summary>The roulette that rolls a loot box.</summary>
public interface IRoulettePresenter
{
    Task ShowLootBoxWithoutPreview(string lootBoxId);

    /// <summary>As above, returning to the given view state once the rolled item is collected.</summary>
    Task ShowLootBoxWithoutPreview(string lootBoxId, string sourceState);
}

/// <summary>Opens a loot box and grants what it rolls.</summary>
public interface IOpenLootBoxPresenter
{
    Task<bool> OpenLootBox(string lootBoxId, string screen, string category, string result);

    /// <summary>Opens a loot box that the player has already been given.</summary>
    Task OpenLocomotiveLootBoxRewardWithoutPayment(string lootBoxId);

    /// <summary>Marks a locomotive as just obtained, so that the depot does not call it a duplicate.</summary>
    void SetObtained(string locomotiveId);

    void ClearObtained();
}

/// <summary>Where the roulette was opened from, to return there.</summary>
public interface IRouletteShowProcessPresenter
{
    string SourceState { get; set; }
}
