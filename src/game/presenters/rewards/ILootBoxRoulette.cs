namespace Quarrin.Presenters.Rewards;

/// <summary>The roulette that rolls a loot box.</summary>
public interface IRoulettePresenter
{
    Task ShowLootBoxWithoutPreview(string lootBoxId);
}

/// <summary>Opens a loot box and grants what it rolls.</summary>
public interface IOpenLootBoxPresenter
{
    Task<bool> OpenLootBox(string lootBoxId, string screen, string category, string result);
}

/// <summary>Where the roulette was opened from, to return there.</summary>
public interface IRouletteShowProcessPresenter
{
    string SourceState { get; set; }
}
