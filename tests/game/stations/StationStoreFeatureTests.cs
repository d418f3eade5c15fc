/*
 * Checks that opening a store tab clears the "new" marks of just those buildings which the
 * player's level allows. MarkSet replaces the game's own service, both tabs are opened in turn,
 * and the marks left over are compared.
 */
using Quarrin.NewToPlayer;
using Quarrin.StationStore;

namespace Quarrin.Tests.Game.Stations;

public sealed class StationStoreFeatureTests
{
    [Fact]
    public void Opening_a_tab_clears_only_the_marks_that_the_players_level_allows_and_factories_by_their_own_id()
    {
        // At level 4 the little house is cleared and the big one stays. The plant is cleared as
        // SmeltingPlant, so the mark under its building id must remain.
        var marks = new MarkSet("little_house_building", "big_house_building", "SmeltingPlant", "smelting_plant_building");
        using var game = new GameFixture(bind: container => container.Replace<INewToPlayerFeature>(marks));
        game.Edit(context => context.Wallet.SetCurrency("Level", 4));
        var feature = game.Get<IStationStoreFeature>();

        game.Engine.Run(feature.MarkOpenHousesAsShownToPlayer());
        game.Engine.Run(feature.MarkOpenFactoriesAsShownToPlayer());

        Assert.Equal(["big_house_building", "smelting_plant_building"], marks.Order());
    }

    private sealed class MarkSet(params string[] ids) : INewToPlayerFeature
    {
        private readonly HashSet<string> _ids = [.. ids];

        /// <summary>
        /// Sorted because a hash set promises no order.
        /// </summary>
        public IEnumerable<string> Order() => _ids.Order(StringComparer.Ordinal);

        public bool IsNew(string itemId) => _ids.Contains(itemId);

        public Task MarkAsNew(string itemId) => Task.FromResult(_ids.Add(itemId));

        public Task MarkAsShown(string itemId) => Task.FromResult(_ids.Remove(itemId));
    }
}
