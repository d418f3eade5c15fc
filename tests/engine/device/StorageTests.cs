/*
 * Checks that preferences and protected secrets survive restarts, damaged files and a full disk.
 * Opening a second `TestEngine` on the same `_folder` plays the part of a restart, so whatever it
 * reads must have come from disk. Damage is done to the files between two engines, and write
 * failures are provoked by swapping the static hooks of `AtomicFile`. Those hooks are shared by
 * the whole process, so the tests restore them in `finally`.
 */
namespace Quarrin.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// A fresh folder for the test instance keeps files of one test from being read by another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quarrin-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Preferences_and_secrets_outlive_a_restart_and_secrets_are_never_in_the_clear()
    {
        string id;
        using (new TestEngine(dataFolder: _folder))
        {
            Preferences.SetFloat("volume", 0.5f);
            Preferences.SetString("mark", "set");
            // The flush puts "mark" on disk before it is deleted. The later check that it is gone
            // after the restart thus proves that the deletion was written too, without a second
            // explicit flush.
            Preferences.Flush();
            Assert.Contains("mark", File.ReadAllText(Path.Combine(_folder, Preferences.FileName)));
            Preferences.Delete("mark");
            Assert.False(Preferences.Has("mark"));
            id = Device.UniqueId;
        }

        // The search covers subfolders, so neither the secrets nor any copy of them may hold the
        // identifier as plain text.
        Assert.All(
            Directory.GetFiles(_folder, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain(id, File.ReadAllText(file))
        );
        // Unix file modes are not supported on Windows. Elsewhere the folder must be open to its
        // owner alone, mode 700.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(Path.Combine(_folder, ProtectedStorage.FolderName))
            );
        using (new TestEngine(dataFolder: _folder))
            Assert.Equal((0.5f, false, id), (Preferences.GetFloat("volume"), Preferences.Has("mark"), Device.UniqueId));
    }

    [Fact]
    public void Damaged_preferences_are_kept_aside_each_time()
    {
        // The first round leaves JSON cut off in the middle, the second an empty file. Both have
        // to be found afterwards, so the second copy set aside must not overwrite the first.
        foreach (var damage in (string[])["{\"a\":", ""])
        {
            File.WriteAllText(Path.Combine(_folder, Preferences.FileName), damage);
            using var engine = new TestEngine(dataFolder: _folder);
            Preferences.SetInt("a", 1);
        }

        Assert.Equal(["{\"a\":", ""], Directory.GetFiles(_folder, "*.damaged*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void On_a_full_disk_preferences_and_secrets_keep_their_files_and_are_written_once_there_is_room()
    {
        var preferences = Path.Combine(_folder, Preferences.FileName);
        var secrets = Path.Combine(_folder, ProtectedStorage.FolderName, "secrets.json");
        using var engine = new TestEngine(dataFolder: _folder);
        Preferences.SetString("mark", "old");
        Preferences.Flush();
        // `Set` writes at once, without a flush: the secrets file is read a few lines below.
        ProtectedStorage.Set("token", "old");
        // A draft that a killed process left is no obstacle.
        File.WriteAllText(preferences + ".tmp", "{\"mark\":");
        string[] before = [File.ReadAllText(preferences), File.ReadAllText(secrets)];

        var real = AtomicFile.Open;
        // From here on a file still opens but refuses its bytes, as on a full disk. The failure
        // thus strikes after the draft exists, which is the moment when a half-written file could
        // be left behind.
        AtomicFile.Open = (path, options) => new FullFile(path, options);
        try
        {
            Preferences.SetString("mark", "new");
            // The retries of a disk that stays full say nothing more.
            for (var retry = 0; retry < 3; retry++)
                Preferences.Flush();
            ProtectedStorage.Set("token", "new");
            ProtectedStorage.Set("token", "newer");
        }
        finally
        {
            AtomicFile.Open = real;
        }

        Assert.Equal(before, (string[])[File.ReadAllText(preferences), File.ReadAllText(secrets)]);
        // Failed writes clean up their drafts, and the leftover placed above is gone as well.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp", SearchOption.AllDirectories));
        // Five writes were refused, three of preferences and two of secrets, yet each of the two
        // stores reports just once.
        Assert.Equal(2, engine.TakeErrors().Count(error => error.Contains("could not be written")));
        // The values in memory run ahead of the files: a refused write does not roll back what was
        // set.
        Assert.Equal(("new", "newer"), (Preferences.GetString("mark"), ProtectedStorage.Get("token")));

        // Nothing was set since the failure, so this flush writes only if the refused change is
        // still marked as pending.
        Preferences.Flush();
        Assert.Contains("new", File.ReadAllText(preferences));

        // Once a write went through, the next refusal is news again.
        AtomicFile.Open = (path, options) => new FullFile(path, options);
        try
        {
            Preferences.SetString("mark", "newest");
            Preferences.Flush();
        }
        finally
        {
            AtomicFile.Open = real;
        }
        // `TakeErrors` emptied the list above, so a single entry here is the new report. It
        // appears because the successful flush in between ended the earlier streak of failures.
        Assert.Single(engine.TakeErrors(), error => error.Contains("could not be written"));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("zeros")]
    [InlineData("noise")]
    public void A_damaged_key_is_kept_aside_and_a_new_one_protects_what_comes_next(string damage)
    {
        // This start creates the key file that is damaged below; `Single` makes sure there is just
        // one to damage.
        using (new TestEngine(dataFolder: _folder))
            ProtectedStorage.Set("token", "old");
        var key = Assert.Single(Directory.GetFiles(Path.Combine(_folder, ProtectedStorage.FolderName), "key-*.xml"));
        var damaged = Damage(key, damage);

        using (new TestEngine(dataFolder: _folder))
        {
            // What the lost key encrypted is lost with it; the game tells the player of what that costs.
            Assert.Null(ProtectedStorage.Get("token"));
            ProtectedStorage.Set("token", "new");
            // The identifier is kept as a secret as well, so this checks that a usable one is
            // still given after the key is lost.
            Assert.Equal(32, Device.UniqueId.Length);
        }

        Assert.Equal(damaged, File.ReadAllBytes(key + ".damaged"));
        // A third start reads the token back, which shows that the new key itself was saved and
        // not just held in memory.
        using (new TestEngine(dataFolder: _folder))
            Assert.Equal("new", ProtectedStorage.Get("token"));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("zeros")]
    [InlineData("noise")]
    [InlineData("empty")]
    [InlineData("missing")]
    public void A_damaged_secrets_file_is_read_from_its_backup_and_written_again(string damage)
    {
        string id;
        using (new TestEngine(dataFolder: _folder))
        {
            ProtectedStorage.Set("token", "kept");
            id = Device.UniqueId;
        }
        var secrets = Path.Combine(_folder, ProtectedStorage.FolderName, ProtectedStorage.FileName);
        var damaged = Damage(secrets, damage);

        // Both values must come from the backup, so it has to hold the latest write. A backup one
        // write behind would lack either the token or the identifier.
        using (new TestEngine(dataFolder: _folder))
            Assert.Equal(("kept", id), (ProtectedStorage.Get("token"), Device.UniqueId));

        // Reading the file also proves that it was written again in the "missing" case, where it
        // would otherwise not exist.
        Assert.DoesNotContain("kept", File.ReadAllText(secrets));
        // With the backup gone, the next start can find the values only in the restored main file.
        File.Delete(Path.Combine(_folder, ProtectedStorage.FolderName, ProtectedStorage.BackupName));
        using (new TestEngine(dataFolder: _folder))
            Assert.Equal(("kept", id), (ProtectedStorage.Get("token"), Device.UniqueId));
        // "empty" and "missing" return no bytes, and for them no copy set aside is demanded.
        if (damaged.Length > 0)
            Assert.Equal(damaged, File.ReadAllBytes(secrets + ".damaged"));
    }

    [Fact]
    public void A_written_file_has_its_folder_flushed_after_the_rename_so_that_a_power_cut_keeps_it()
    {
        var path = Path.Combine(_folder, "save.json");
        var flushed = new List<(string Folder, string Content)>();
        var real = AtomicFile.FlushFolder;
        // The replaced hook reads the target at the moment of the flush. Seeing "old" and then
        // "new" there proves that the rename was already done; a flush before it would not secure
        // the new directory entry.
        AtomicFile.FlushFolder = folder => flushed.Add((folder, File.ReadAllText(path)));
        try
        {
            AtomicFile.Write(path, "old"u8);
            AtomicFile.Write(path, "new"u8);
        }
        finally
        {
            AtomicFile.FlushFolder = real;
        }

        Assert.Equal([(_folder, "old"), (_folder, "new")], flushed);
        // The real flush runs too, and is quiet where it works.
        AtomicFile.Write(path, "newest"u8);
        Assert.Equal("newest", File.ReadAllText(path));
    }

    /// <summary>
    /// The event tells whether an address got through, so a refused one, null included, must
    /// neither raise it nor throw.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a", true)]
    [InlineData("mailto:help@example.com?subject=SUPPORT", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_addresses_are_opened(string? address, bool expected)
    {
        using var engine = new TestEngine(dataFolder: _folder);
        var opened = false;
        Application.UrlOpened += _ => opened = true;

        Application.OpenUrl(address);

        Assert.Equal(expected, opened);
    }

    /// <summary>
    /// Ruins a file in the given way and returns the bytes now on disk, so a test can compare them
    /// with the copy set aside. A "cut" keeps the first half, for example 50 of 101 bytes, and
    /// "missing" returns an empty array because nothing is left to read.
    /// </summary>
    private static byte[] Damage(string path, string how)
    {
        var old = File.ReadAllBytes(path);
        var noise = new byte[old.Length];
        // Seeding with the length makes the noise the same again for a file of the same size.
        new Random(old.Length).NextBytes(noise);
        switch (how)
        {
            case "missing":
                File.Delete(path);
                return [];
            case "cut":
                File.WriteAllBytes(path, old[..(old.Length / 2)]);
                break;
            case "zeros":
                File.WriteAllBytes(path, new byte[old.Length]);
                break;
            case "noise":
                File.WriteAllBytes(path, noise);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
        }
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Opens the real file through the base constructor and fails only when a span of bytes is
    /// written, so creating the draft succeeds and filling it does not.
    /// </summary>
    private sealed class FullFile(string path, FileStreamOptions options) : FileStream(path, options)
    {
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }
}
