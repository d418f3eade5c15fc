using Quarrin.Adapters.Profile;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// Each file that the game keeps is in turn cut short, emptied, filled with noise or taken away. The game starts, or says
/// why not, and loses none of the progress that some file still holds.
/// </summary>
public sealed class DamagedFileJourneys
{
    private const int Progress = 4321;

    private static readonly Dictionary<string, string> Files = new()
    {
        ["save"] = "Saves/userdata.json",
        ["backup"] = "Saves/userdata.backup",
        ["preferences"] = "preferences.json",
        ["cache"] = "savedConfig.json",
        ["database"] = "server/backend.db",
    };

    [Journey(
        "save truncated",
        "save empty",
        "save noise",
        "save missing",
        "backup truncated",
        "backup empty",
        "backup noise",
        "backup missing",
        "preferences truncated",
        "preferences empty",
        "preferences noise",
        "preferences missing",
        "cache truncated",
        "cache empty",
        "cache noise",
        "cache missing",
        "database truncated",
        "database empty",
        "database noise",
        "database missing"
    )]
    public void TheGameStartsAndKeepsTheProgress(Driver game, string damage)
    {
        var (file, how) = (damage.Split(' ')[0], damage.Split(' ')[1]);
        if (game.Options.Offline)
        {
            game.Logged.Allow("connection-loss");
            game.Logged.Allow("Connection lost");
            game.Start();
            game.Click("Play offline");
        }
        game.Wait("Orders");
        game.Resolve<IWallet>().SetCurrency("Soft", Progress);
        // Twice, so that the backup holds the progress too.
        game.Run(game.Resolve<ISaveProfileUseCase>().SaveAsync());
        game.Run(game.Resolve<ISaveProfileUseCase>().SaveAsync());
        game.Quit();

        var path = Path.Combine(game.Options.DataFolder, Files[file]);
        var damaged = Damage(path, how, seed: damage.Length);
        // What the game says of the damage, as it handles it.
        game.Logged.Allow("[SAVE] ");
        game.Logged.Allow("The local backend could not start");
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        game.Start();
        game.WaitUntil(() => game.Sees("Orders") || game.Sees("Play offline"), null, "the HUD");
        if (game.Sees("Play offline"))
            game.Click("Play offline");
        game.Wait("Orders");

        Assert.Equal(Progress, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
        if (game.Options.Offline && damage == "cache noise")
            Assert.True(game.Logged.Contains("The cached configuration cannot be read"));
        game.Quit();
        // A damaged file may still hold something that a person could recover, so it must stay somewhere. The backup is
        // only a copy of an earlier save, which the sound save has replaced, so it is simply written again.
        if (damaged.Length > 0 && file != "backup")
            Assert.Contains(
                Directory.GetFiles(game.Options.DataFolder, "*", SearchOption.AllDirectories),
                kept => File.ReadAllBytes(kept).AsSpan().SequenceEqual(damaged)
            );
    }

    /// <summary>Only a game without its backend reads the cache, since the backend's answer replaces it.</summary>
    [Journey("cache truncated", "cache empty", "cache noise", "cache missing", Backends = Backends.Offline)]
    public void WithoutTheBackendTheGameStartsOverADamagedCache(Driver game, string damage) =>
        TheGameStartsAndKeepsTheProgress(game, damage);

    /// <returns>What the file holds now.</returns>
    internal static byte[] Damage(string path, string how, int seed)
    {
        var old = File.Exists(path) ? File.ReadAllBytes(path) : [];
        var noise = new byte[Math.Max(old.Length, 512)];
        new Random(seed).NextBytes(noise);
        switch (how)
        {
            case "truncated":
                File.WriteAllBytes(path, old[..(old.Length / 2)]);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "noise":
                File.WriteAllBytes(path, noise);
                break;
            case "missing":
                File.Delete(path);
                break;
        }
        return File.Exists(path) ? File.ReadAllBytes(path) : [];
    }
}
