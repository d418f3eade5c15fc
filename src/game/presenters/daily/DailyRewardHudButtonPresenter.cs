/*
 * Decides whether the daily rewards button is displayed and opens the rewards on a click.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;

public interface IDailyRewardHudButtonPresenter
{
    IReactiveProperty<bool> IsDisplayed { get; }
    void ButtonClicked();
}

/// <summary>Drives the HUD's daily rewards button, which the new store replaces with its own card.</summary>
public sealed class DailyRewardHudButtonPresenter(
    IDailyRewardPresenter presenter,
    IFeatureAdapterService features,
    IEntryPointPresenter entryPoints
) : IDailyRewardHudButtonPresenter
{
    /// <summary>
    /// The feature is read once, at construction. With the new store on, the value is a false that
    /// nothing here changes; otherwise it is the entry point's own IsActive, so later changes there
    /// show through.
    /// </summary>
    public IReactiveProperty<bool> IsDisplayed { get; } =
        features.IsEnabled(DailyRewardShowOnUnlockPresenter.NewStore)
            ? new ReactiveProperty<bool>(false)
            : entryPoints.GetEntryPoint(EntryPoint.DailyRewards).IsActive;

    public void ButtonClicked() => _ = presenter.Show();
}
