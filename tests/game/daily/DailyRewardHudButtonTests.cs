/*
 * Checks when the daily reward button shows on the HUD: it follows the entry point's active flag,
 * unless the NewStore feature is on, which keeps it hidden.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Model.Configs;
using Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.Tests.Game.Daily;

public sealed class DailyRewardHudButtonTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_button_follows_its_entry_point_unless_the_new_store_carries_daily_rewards(bool newStore, bool shown)
    {
        using var game = new GameFixture(
            rows: GameFixture.Rows<FeatureConfig>($$"""{"Id": "NewStore", "IsEnabled": {{(newStore ? "true" : "false")}}}""")
        );
        var entryPoints = new EntryPointPresenter();
        var button = new DailyRewardHudButtonPresenter(Inert.Create<IDailyRewardPresenter>(), game.Get<IStore>(), entryPoints);
        // The flag is set after the presenter is built, so the button has to react to the change
        // and not just read a starting value.
        entryPoints.GetEntryPoint(EntryPoint.DailyRewards).IsActive.Value = true;
        Assert.Equal(shown, button.IsDisplayed.Value);
    }
}
