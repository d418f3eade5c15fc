/*
 * Each journey changes the player's progress, ends the session, and reads the same values from a
 * new one. What is lost in between differs: nothing, the preferences file, or the whole local save
 * directory. The journeys that run on both backends call AllowOffline before anything else, since
 * it is what starts the game when offline.
 */
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>Progress outlives the window: closing saves, and the server gives back what the device lost.</summary>
public sealed class SaveJourneys
{
    [Journey(Backends = Backends.Both)]
    public void ClosingAtOnceKeepsTheProgress(Driver game)
    {
        AllowOffline(game);
        game.Wait("Orders");
        game.Resolve<IWallet>().SetCurrency("Soft", 4321);
        game.Restart();
        game.Wait("Orders");

        Assert.Equal(4321, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
    }

    /// <summary>The save's version is a preference; without it a current save must not be taken for one of version 0.</summary>
    [Journey(Backends = Backends.Both)]
    public void LosingThePreferencesKeepsTheProgress(Driver game)
    {
        AllowOffline(game);
        game.Wait("Orders");
        game.Resolve<IWallet>().SetCurrency("Soft", 2468);
        game.Resolve<IWallet>().SetCurrency("Level", 4);
        game.Run(game.Resolve<IPlayerAvatarDataProvider>().AddAvatarByLocomotiveId("Locomotive_2"));
        // The avatar's id is not the locomotive's id, and its spelling has to match the one
        // asserted after the start.
        game.Run(game.Resolve<IPlayerAvatarDataProvider>().ApplyAvatar("Locomotive_2_avatart"));
        game.Quit();
        // Deleted between Quit and Start, so the next session begins without the file and no
        // running session can write it again.
        File.Delete(Path.Combine(game.Options.DataFolder, "preferences.json"));
        game.Start();
        game.Wait("Orders");

        Assert.Equal(2468, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
        Assert.Equal(4, (int)game.Resolve<IWallet>().GetCurrencyAmount("Level"));
        Assert.Equal("Locomotive_2_avatart", game.Resolve<IGlimraQuarrin>().Player.Avatar?.Id);
        // The values could survive a migration by luck, so the log must also show that none was
        // reported.
        Assert.DoesNotContain(game.Logged.Entries, entry => entry.Message.Contains("migration from", StringComparison.Ordinal));
    }

    [Journey]
    public void ALostDeviceSaveComesBackFromTheServerWithoutAQuestion(Driver game)
    {
        game.Wait("Orders");
        game.Resolve<IWallet>().SetCurrency("Soft", 777);
        game.Quit();
        // Takes the save and its backup together, which leaves the server's copy as the source of
        // the 777.
        Directory.Delete(Path.Combine(game.Options.DataFolder, Constants.LocalSaveFileDirectory), recursive: true);
        game.Start();
        game.Wait("Orders");

        Assert.Equal(777, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
    }

    /// <summary>
    /// Online it does nothing, and the journey goes straight to its first wait. Offline the
    /// messages are allowed before Start, because the start itself can log them.
    /// </summary>
    private static void AllowOffline(Driver game)
    {
        if (!game.Options.Offline)
            return;
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        game.Start();
    }
}
