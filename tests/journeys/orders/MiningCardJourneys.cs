using Quarrin.Adapters.Production;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>A mine's locomotive card while its trip ends with the window open, when its load would not fit, and at another mine.</summary>
public sealed class MiningCardJourneys
{
    private const string Mine = "Coal_resource";

    [Journey]
    public void AFinishedTripArrivesOnItsCardAndAFullStorageIsOfferedMoreRoomFirst(Driver game)
    {
        StoryProgress.FinishStoryUpTo(game, "coal_mine_1");
        game.WaitUntil(() => game.CanClick(Mine), TimeSpan.FromSeconds(30), "the mine on the map");
        game.Click(Mine);
        game.Click("Go!");
        game.Wait("OnTheWay");

        // The window stays open while the trip ends: the card plays its arrival and offers the load.
        game.Wait("CollectTrain", TimeSpan.FromSeconds(60));
        Assert.False(game.Sees("StorageFull"));

        var storage = game.Resolve<IStorageAdapter>();
        var wallet = game.Resolve<IWallet>();
        var room = storage.TotalCapacity - storage.TotalCount;
        wallet.AddCurrency("Coal", room);
        game.Wait("StorageFull");
        Assert.False(game.Sees("CollectTrain"), "A load that does not fit can still be collected.");
        game.Click("StorageFull");
        game.Wait("StorageIsFullPopup");
        game.Picture("mine_storage_full");
        var coal = wallet.GetCurrencyAmount("Coal");
        game.Click("StorageIsFullPopup > Close");
        game.WaitGone("StorageIsFullPopup");
        Assert.Equal(coal, wallet.GetCurrencyAmount("Coal"));
        Assert.True(game.Sees("StorageFull"), "The load was lost or taken without room for it.");

        wallet.RemoveCurrency("Coal", room);
        game.Click("CollectTrain");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Coal") == coal - room + 20, null, "the load in the storage");
    }

    /// <summary>A load fetched from one mine and collected in another mine's window counts up beside that mine's own stock.</summary>
    [Journey]
    public void ALoadFromAnotherMineIsCountedApartFromThePointsOwnStock(Driver game)
    {
        StoryProgress.FinishStoryUpTo(game, "iron_mine_3");
        game.WaitUntil(() => game.CanClick("IronOre_resource"), TimeSpan.FromSeconds(30), "the iron mine on the map");
        game.Click(Mine);
        game.Click("Go!");
        game.Wait("OnTheWay");
        game.Press(Key.Escape);
        game.WaitGone("OnTheWay");
        // The camera is back over the coal mine: the iron mine lies to the east.
        game.Drag("MapTouchSurface", "-400,+0");
        game.Drag("MapTouchSurface", "-400,+0");
        game.WaitUntil(() => game.CanClick("IronOre_resource"), TimeSpan.FromSeconds(5), "the iron mine in view");
        game.Click("IronOre_resource");
        game.Wait("CollectTrain", TimeSpan.FromSeconds(60));
        var wallet = game.Resolve<IWallet>();
        var (coal, ore) = (wallet.GetCurrencyAmount("Coal"), wallet.GetCurrencyAmount("IronOre"));
        game.Click("CollectTrain");
        game.Wait("OtherResource");
        game.Picture("mine_other_resource");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Coal") == coal + 20, null, $"the coal in the storage, from {coal}");
        Assert.Equal(ore, wallet.GetCurrencyAmount("IronOre"));
        // A mine needs no stock to send a train: the idle card does not say there is nothing to load.
        Assert.True(game.Sees("Go!"));
        Assert.DoesNotContain("Nothing to load", game.Texts("Locomotive"));
    }
}
