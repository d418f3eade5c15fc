using Microsoft.Data.Sqlite;

namespace Quarrin.Tests.Server;

/// <summary>
/// The SQLite file itself: a damaged file, one kept aside, a write that the file refuses, and a file left alone while there is
/// nothing to do. These tests keep their data in
/// SQLite in every run, also where the run names a PostgreSQL server for the others.
/// </summary>
public sealed class SqliteFileTests : BackendTest
{
    protected override bool KeepsDataInPostgres => false;

    public override Task InitializeAsync() => Task.CompletedTask;

    [Fact]
    public async Task ADamagedDatabaseFailsTheStartAndIsKept()
    {
        var damage = new string('?', 5000);
        WriteFile("data/backend.db", damage);

        await Assert.ThrowsAsync<SqliteException>(() => RestartAsync());

        Assert.Equal(damage, File.ReadAllText(PathOf("data/backend.db")));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    public async Task AKeyWithoutItsDatabaseFailsTheStart(string how)
    {
        await RestartAsync();
        await SignInAsync("device");
        await StopAsync();
        var database = PathOf("data/backend.db");
        File.Delete(database);
        File.Delete(database + "-wal");
        if (how == "empty")
            File.WriteAllBytes(database, []);
        var key = File.ReadAllBytes(PathOf("data/backend.key"));

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => RestartAsync());

        Assert.Contains($"{database} is {how}: the data is gone or has moved", refusal.Message);
        Assert.Equal(how == "empty", File.Exists(database));
        Assert.Equal(key, File.ReadAllBytes(PathOf("data/backend.key")));
        // The game fills a new database again from its own save.
        await RestartAsync(Options with { KeepDamagedDatabaseAside = true });
        Assert.Equal("", (await SignInAsync("device")).Persistent);
    }

    [Theory]
    [InlineData("noise")]
    [InlineData("cut")]
    public async Task AGameKeepsItsDamagedDatabaseAsideAndStartsANewOne(string damage)
    {
        await RestartAsync();
        await SaveAsync(await SignInAsync("device"), "{\"a\":1}");
        await StopAsync();
        var path = PathOf("data/backend.db");
        var old = File.ReadAllBytes(path);
        var damaged = damage == "cut" ? old[..(old.Length / 3)] : [.. Enumerable.Repeat((byte)'?', 5000)];
        File.WriteAllBytes(path, damaged);
        File.Delete(path + "-wal");

        await RestartAsync(Options with { KeepDamagedDatabaseAside = true });

        Assert.Equal("backend.db.damaged", Backend.DamagedDatabaseKeptAs);
        Assert.Equal(damaged, File.ReadAllBytes(PathOf("data/backend.db.damaged")));
        Assert.Equal("", (await SignInAsync("device")).Persistent);
    }

    // Other users of the machine would read every save and chat, or the key to them. A file made readable before is made
    // private again.
    [Fact]
    public async Task OnlyTheServersUserReadsTheDataFolderTheDatabaseAndTheKey()
    {
        if (OperatingSystem.IsWindows())
            return;
        await RestartAsync();
        await StopAsync();
        // As an older setup left them.
        foreach (var file in (string[])[PathOf("data/backend.db"), PathOf("data/backend.key")])
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        await RestartAsync();
        await SignInAsync("device");

        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(PathOf("data"))
        );
        foreach (var file in (string[])["backend.db", "backend.db-wal", "backend.db-shm", "backend.key"])
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PathOf($"data/{file}")));
    }

    [Fact]
    public async Task ASaveThatCannotBeWrittenIsNotAcknowledged()
    {
        await RestartAsync();
        var player = await SignInAsync("device");
        await using (var other = new SqliteConnection($"Data Source={PathOf("data/backend.db")};Pooling=False"))
        {
            other.Open();
            using var sabotage = new SqliteCommand(
                "CREATE TRIGGER jam BEFORE UPDATE ON players BEGIN SELECT RAISE(ABORT, 'disk full'); END",
                other
            );
            sabotage.ExecuteNonQuery();
        }

        var refusal = await RefusalOf(SaveAsync(player, "{}"));

        Assert.Equal(StatusCode.Internal, refusal.StatusCode);
        Assert.DoesNotContain("disk full", refusal.Detail);
        Assert.True(Errors.TryDequeue(out var reported));
        Assert.Contains("disk full", reported.Message);
    }

    // The game's own server runs all the while the game does: with no load of the clan war on its way, its file is not written
    // every few seconds for the work that it would share with other servers.
    [Fact]
    public async Task AServerWithNoLoadOnItsWayTakesNoLeaseForTheClanWar()
    {
        await RestartAsync();
        await SignInAsync("device");
        for (var period = 0; period < 3; period++)
        {
            Clock.Advance(TimeSpan.FromSeconds(2));
            await Task.Delay(200);
        }

        await using var other = new SqliteConnection($"Data Source={PathOf("data/backend.db")};Mode=ReadOnly;Pooling=False");
        other.Open();
        using var leases = new SqliteCommand("SELECT count(*) FROM leases", other);
        Assert.Equal(0L, (long)leases.ExecuteScalar()!);
    }
}
