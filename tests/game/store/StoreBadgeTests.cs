/*
 * Checks the store's badges, both the count of a section and the total. Tests set the hard balance
 * through Hard, step the engine where the store has to catch up, and read NotificationCount.
 * Running IMarkPromoAsShownUseCase on a section records its product ids in
 * ShownCTANotificationsData, which takes them out of the count.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Model;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Store;

public sealed class StoreBadgeTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private IStore Store => _game.Get<IStore>();

    private void Hard(int amount) => _game.Edit(context => context.Wallet.SetCurrency(Constants.Currencies.Hard, amount));

    [Fact]
    public void A_seen_pack_counts_again_once_it_can_be_afforded_anew()
    {
        Hard(10);
        Assert.Equal(1, Store.Soft.NotificationCount.Value);
        var total = Store.NotificationCount.Value;

        _game.Engine.Run(_game.Get<IMarkPromoAsShownUseCase>().Execute(Store.Soft));
        _game.Engine.Step();
        Assert.Equal(0, Store.Soft.NotificationCount.Value);
        Assert.Equal(total - 1, Store.NotificationCount.Value);

        // Losing the money drops the seen mark, so the same pack counts as new once 10 hard is
        // back, and the shown list no longer holds its id.
        Hard(0);
        Assert.Equal(0, Store.Soft.NotificationCount.Value);
        Hard(10);
        _game.Engine.Step();
        Assert.Equal(1, Store.Soft.NotificationCount.Value);
        Assert.DoesNotContain(Store.Soft.Products[0].Id, _game.Inventory.Single<ShownCTANotificationsData>().Items);
    }

    [Fact]
    public void A_pack_that_became_affordable_during_play_stops_counting_once_it_is_seen()
    {
        // Starting from zero makes the pack turn affordable while the engine runs, instead of
        // being so at the first read.
        Hard(0);
        _game.Engine.Step();
        Hard(10);
        _game.Engine.Step();
        Assert.Equal(1, Store.Soft.NotificationCount.Value);

        _game.Engine.Run(_game.Get<IMarkPromoAsShownUseCase>().Execute(Store.Soft));
        _game.Engine.Step();
        Assert.Equal(0, Store.Soft.NotificationCount.Value);
        Assert.Contains(Store.Soft.Products[0].Id, _game.Inventory.Single<ShownCTANotificationsData>().Items);
    }

    [Fact]
    public void The_hard_packs_never_count_a_badge()
    {
        Hard(100_000);
        Assert.Equal(0, Store.Hard.NotificationCount.Value);
        // The total is the sum of these five sections; Hard adds nothing even with 100,000 in the
        // wallet.
        Assert.Equal(
            Store.NotificationCount.Value,
            Store.Soft.NotificationCount.Value
                + Store.LootBoxes.NotificationCount.Value
                + Store.Drivers.NotificationCount.Value
                + Store.DailyOffers.NotificationCount.Value
                + Store.DetailsLootBoxes.NotificationCount.Value
        );
    }
}
