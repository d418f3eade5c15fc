namespace Quarrin.Tests.Engine;

public sealed class StorageTests : IDisposable
{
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
            Preferences.Flush();
            Assert.Contains("mark", File.ReadAllText(Path.Combine(_folder, Preferences.FileName)));
            Preferences.Delete("mark");
            Assert.False(Preferences.Has("mark"));
            id = Device.UniqueId;
        }

        Assert.All(
            Directory.GetFiles(_folder, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain(id, File.ReadAllText(file))
        );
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
        ProtectedStorage.Set("token", "old");
        // A draft that a killed process left is no obstacle.
        File.WriteAllText(preferences + ".tmp", "{\"mark\":");
        string[] before = [File.ReadAllText(preferences), File.ReadAllText(secrets)];

        var real = AtomicFile.Open;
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
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp", SearchOption.AllDirectories));
        Assert.Equal(2, engine.TakeErrors().Count(error => error.Contains("could not be written")));
        Assert.Equal(("new", "newer"), (Preferences.GetString("mark"), ProtectedStorage.Get("token")));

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
        Assert.Single(engine.TakeErrors(), error => error.Contains("could not be written"));
    }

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

    private sealed class FullFile(string path, FileStreamOptions options) : FileStream(path, options)
    {
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }
}
