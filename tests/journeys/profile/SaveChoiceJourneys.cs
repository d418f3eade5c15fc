/*
 * Makes the device's save and the server's save of one account disagree about a purchase, then
 * answers the popup that the next start shows. The first session ends before the file is edited,
 * and the edited copy is read by the second. A last restart shows that the choice was kept and is
 * not asked for again.
 */
using Quarrin.Model.Items;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>Two copies of one account that differ in purchases are the player's to choose between, once.</summary>
public sealed class SaveChoiceJourneys
{
    [Journey]
    public void CopiesThatDifferInPurchasesAreChosenOnceAndTheChoiceStarts(Driver game)
    {
        game.Wait("Orders");
        var purchase = new PurchaseData { Id = "gems_small", ProductId = "gems_small" };
        game.Resolve<IPersistenDataService>().Get<InventoryData>().Items[purchase.Id] = purchase;
        game.Resolve<IWallet>().SetCurrency("Soft", 1111);
        game.Quit();

        // The device's copy now holds another purchase and less money than the server's.
        var path = Path.Combine(game.Options.DataFolder, Constants.LocalSaveFileDirectory, Constants.LocalSaveFileName);
        // Replaces every occurrence in the save's text, so the purchase's key and its ids change
        // together, and the two amounts tell the cards apart.
        File.WriteAllText(path, File.ReadAllText(path).Replace("gems_small", "gems_large").Replace("1111", "2222"));
        // The backup did not get the edit; without it the edited file is the only local copy to
        // load.
        File.Delete(Path.Combine(game.Options.DataFolder, Constants.LocalSaveFileDirectory, Constants.LocalSaveFileNameBackup));
        game.Start();

        game.Wait("MergeProfilePopup");
        game.Expect("LocalCard");
        game.Expect("RemoteCard");
        Assert.Contains("2222", game.Texts("LocalCard"));
        Assert.Contains("1111", game.Texts("RemoteCard"));
        game.Click("LocalCard > Choose");
        game.Wait("Keep this progress?");
        // Choosing a card only asks for confirmation: after Cancel the other card can still be
        // picked.
        game.Click("Cancel");
        game.WaitGone("Keep this progress?");
        game.Click("RemoteCard > Choose");
        game.Click("Keep it");
        game.Wait("Orders");
        // Had the device's copy won, this would read 2222.
        Assert.Equal(1111, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));

        game.Restart();
        game.Wait("Orders");
        game.ExpectNo("MergeProfilePopup");
        Assert.Equal(1111, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
    }
}
