/*
 * Decides whether the HUD button is visible and opens the window when it is pressed. Visibility
 * follows the daily rewards entry point, unless the new store is in use.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;

public interface IDailyRewardHudButtonPresenter
{
    IReactiveProperty<bool> IsDisplayed { get; }
    void ButtonClicked();
}

/// <summary>Drives the HUD's daily rewards button, which the new store replaces with its own card.</summary>
public sealed class DailyRewardHudButtonPresenter(IDailyRewardPresenter presenter, IStore store, IEntryPointPresenter entryPoints)
    : IDailyRewardHudButtonPresenter
{
    /// <summary>
    /// The choice is made once, at construction; with the new store the value is a false that
    /// nothing here changes.
    /// </summary>
    public IReactiveProperty<bool> IsDisplayed { get; } =
        store.UseNewStore ? new ReactiveProperty<bool>(false) : entryPoints.GetEntryPoint(EntryPoint.DailyRewards).IsActive;

    public void ButtonClicked() => _ = presenter.Show();
}
