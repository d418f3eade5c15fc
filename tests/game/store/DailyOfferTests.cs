/*
 * Checks how the saved daily offer takes a new answer, how the store shows it and how it copes
 * with a changed clock. Answer runs the update command and Saved reads back the stored item; the
 * same OfferItemId names both that item and its timer.
 */
using Quarrin.DataLayer.Glimra.Store.Offers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Timers;

namespace Quarrin.Tests.Game.Store;

public sealed class DailyOfferTests : IDisposable
{
    private const string Pack = "offer_pack_baltimore_1";
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private DailyOffer Saved => _game.Inventory.Get<DailyOffer>(StoreDailyOfferService.OfferItemId)!;

    /// <summary>
    /// The deadline counts seconds from now, so 3600 means an hour ahead.
    /// </summary>
    private void Answer(string pack, long deadline, long nextUpdate = 600) =>
        _game.Execute(new UpdateDailyOfferInfoCommand(StoreDailyOfferService.OfferItemId, pack, deadline, nextUpdate));

    /// <summary>
    /// The first answer ends at 3600. An end 3 seconds earlier is taken as the same period, 10
    /// seconds earlier starts a new one, and a later end changes nothing. Another pack starts
    /// afresh even with the same end.
    /// </summary>
    [Theory]
    [InlineData(Pack, 3597, false)]
    [InlineData(Pack, 3590, true)]
    [InlineData(Pack, 3610, false)]
    [InlineData("offer_pack_baltimore_2", 3600, true)]
    public void An_answer_starts_the_period_afresh_only_for_another_pack_or_an_earlier_end(
        string pack,
        long deadline,
        bool replaced
    )
    {
        Answer(Pack, 3600);
        var end = Saved.ExpirationTime;
        // The purchase and the shown notification are traces of the running period: both must go
        // when it is replaced and stay when it is not.
        Saved.BoughtItems["offer_soft_baltimore"] = 1;
        _game.Inventory.Single<ShownCTANotificationsData>().Items.Add(Pack);

        Answer(pack, deadline);
        Assert.Equal(replaced, Saved.BoughtItems.Count == 0);
        Assert.Equal(replaced, !_game.Inventory.Single<ShownCTANotificationsData>().Items.Contains(Pack));
        Assert.Equal(pack, Saved.OfferConfig.Id);
        // The end stays exactly as it was, so an answer of 3610 does not prolong the period.
        if (!replaced)
            Assert.Equal(end, Saved.ExpirationTime);
        Assert.True(_game.Timers.HasTimer(StoreDailyOfferService.OfferItemId));
    }

    [Fact]
    public void The_category_shows_the_saved_pack_with_the_tries_left_and_an_unknown_pack_is_refused()
    {
        _game.Engine.Run(_game.Get<StoreDailyOfferService>().UpdateDailyOffer(Pack, 3600));
        var offers = _game.Get<IStore>().DailyOffers;
        Assert.Equal(Pack, offers.Pack!.Id);
        Assert.Equal(
            ["offer_soft_baltimore", "offer_keys_baltimore", "offer_details_baltimore"],
            offers.Countables.Select(o => o.Id)
        );
        Assert.Equal(2, offers.Countables[0].AvailableCount.Value);

        Assert.ThrowsAny<Exception>(() => Answer("no_such_pack", 60));
        _game.Engine.Errors.Clear();
        // The refused answer left the earlier pack in place.
        Assert.Equal(Pack, Saved.OfferConfig.Id);
    }

    [Fact]
    public void A_clock_set_back_before_the_pack_started_leaves_at_most_its_whole_period_and_it_runs_on_from_there()
    {
        Answer(Pack, 3600);
        // The saved end is now 7200 seconds away, twice the pack's period, so the time left has to
        // be cut to 3600.
        _game.Engine.Time.SetUtcNow(_game.Engine.Time.GetUtcNow().AddHours(-1));
        _game.Restart();

        var offers = _game.Get<StoreDailyOfferService>();
        var time = _game.Get<IGlobalTime>();
        Assert.InRange(offers.GetDailyOfferExpirationTime() - time.Now, TimeSpan.FromSeconds(3599), TimeSpan.FromSeconds(3600));
        _game.Engine.Skip(TimeSpan.FromMinutes(10));
        _game.Engine.Step();
        // Ten minutes take 600 seconds off the 3600, which shows that the limit is not applied
        // anew at each reading.
        Assert.InRange(offers.GetDailyOfferExpirationTime() - time.Now, TimeSpan.FromSeconds(2999), TimeSpan.FromSeconds(3000));
    }
}
