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
        ["secrets"] = "Protected/secrets.json",
        ["secretsbackup"] = "Protected/secrets.backup",
        ["key"] = "Protected/key-*.xml",
        ["serverkey"] = "server/backend.key",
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
        "database missing",
        "secrets truncated",
        "secrets empty",
        "secrets noise",
        "secrets missing",
        "secretsbackup truncated",
        "secretsbackup noise",
        "key truncated",
        "key empty",
        "key noise",
        "key missing",
        "serverkey truncated",
        "serverkey noise",
        "serverkey missing"
    )]
    public void TheGameStartsAndKeepsTheProgress(Driver game, string damage)
    {
        var (file, how) = (damage.Split(' ')[0], damage.Split(' ')[1]);
        if (game.Options.Offline)
        {
            game.Logged.Allow("connection-loss");
            game.Logged.Allow("Connection lost");
            game.Start();
        }
        game.Wait("Orders");
        game.Resolve<IWallet>().SetCurrency("Soft", Progress);
        // Twice, so that the backup holds the progress too.
        game.Run(game.Resolve<ISaveProfileUseCase>().SaveAsync());
        game.Run(game.Resolve<ISaveProfileUseCase>().SaveAsync());
        game.Quit();

        var path = PathOf(game, file);
        var damaged = Damage(path, how, seed: damage.Length);
        // What the game says of the damage, as it handles it.
        game.Logged.Allow("[SAVE] ");
        game.Logged.Allow("The local backend could not start");
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        // A lost account or a replaced database is told in a notice first.
        StartNotices.StartAndAnswer(game, game.Start);

        Assert.Equal(Progress, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
        if (game.Options.Offline && damage == "cache noise")
            Assert.True(game.Logged.Contains("The cached configuration cannot be read"));
        game.Quit();
        // A damaged file may still hold something that a person could recover, so it must stay somewhere. The backup is
        // only a copy of an earlier save, which the sound save has replaced, so it is simply written again.
        if (damaged.Length > 0 && file is not ("backup" or "secretsbackup"))
            Assert.Contains(
                Directory.GetFiles(game.Options.DataFolder, "*", SearchOption.AllDirectories),
                kept => File.ReadAllBytes(kept).AsSpan().SequenceEqual(damaged)
            );
    }

    /// <summary>Only a game without its backend reads the cache, since the backend's answer replaces it.</summary>
    [Journey("cache truncated", "cache empty", "cache noise", "cache missing", Backends = Backends.Offline)]
    public void WithoutTheBackendTheGameStartsOverADamagedCache(Driver game, string damage) =>
        TheGameStartsAndKeepsTheProgress(game, damage);

    /// <summary>
    /// What the player reads when a file that names the player to the server, or the built-in server's own, is damaged: once, in
    /// the player's words, with the progress kept.
    /// </summary>
    [Journey(
        "key noise:The file on this computer that named your online account*",
        "database noise:The built-in server's database was damaged*",
        "serverkey noise:The built-in server's key*"
    )]
    public void ThePlayerIsToldOnceWhatWasLostAndWhatToDo(Driver game, string damageAndNotice)
    {
        var (damage, notice) = (damageAndNotice.Split(':')[0], damageAndNotice.Split(':')[1]);
        game.Wait("Orders");
        game.Resolve<IWallet>().SetCurrency("Soft", Progress);
        game.Run(game.Resolve<ISaveProfileUseCase>().SaveAsync());
        game.Quit();
        Damage(PathOf(game, damage.Split(' ')[0]), damage.Split(' ')[1], seed: 1);
        game.Logged.Allow("The local backend could not start");
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");

        game.Start();
        game.Wait(notice);
        game.Picture($"told-{damage.Replace(' ', '-')}");
        game.Click(game.Sees("Play offline") ? "Play offline" : "Notice > OK");
        game.WaitGone(notice);
        game.Wait("Orders");
        Assert.Equal(Progress, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));

        StartNotices.StartUntilTold(game, () => game.Restart(), notice);
        game.Wait(TimeSpan.FromSeconds(3));
        // Told once: what was replaced says nothing more. A server that still cannot start says so at every start.
        Assert.Equal(damage.StartsWith("serverkey", StringComparison.Ordinal), game.Sees(notice));
        if (damage.StartsWith("serverkey", StringComparison.Ordinal))
            return;

        // The new database, or the new account, holds the progress again: without the save on this computer it comes back.
        game.Quit();
        Directory.Delete(Path.Combine(game.Options.DataFolder, "Saves"), recursive: true);
        game.Start();
        game.Wait("Orders");
        Assert.Equal(Progress, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
    }

    private static string PathOf(Driver game, string file)
    {
        var path = Path.Combine(game.Options.DataFolder, Files[file]);
        return path.Contains('*') ? Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path)).Single() : path;
    }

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
