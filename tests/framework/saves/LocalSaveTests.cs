/*
 * Tests the player's save from game objects to disk and back, including damaged files and
 * migrations. Start opens a FrameworkRun on the test's own temporary folder with a fixed set of
 * migration steps; a second Start on that folder plays a restarted game. Files are planted with
 * Put or written through the Saver, whose writes are queued, so tests call
 * SaveFileWriter.WaitUntilIdle before they read or replace files it may still be writing. Load has
 * to be tried before Save, since an earlier Save is dropped.
 */
using Newtonsoft.Json;
using Tolvek.Core.Analytics;
using Tolvek.Core.Commands;
using Tolvek.Core.DataSaver;
using Tolvek.Core.DataSaver.Migration;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Tests.Framework;

public sealed class LocalSaveTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each test case, so no case sees another's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quarrin-save-").FullName;

    private string SavePath => Path.Combine(_folder, "Saves", "userdata.json");

    private string BackupPath => Path.Combine(_folder, "Saves", "userdata.backup");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AProfileSurvivesTheProcessInItsStoredFormat()
    {
        var huge = BigInteger.Pow(10, 30);
        using (var first = Start())
        {
            // There is no save yet, so Load throws, but the attempt is needed: without it the Save
            // below would write nothing.
            Assert.Throws<SaveNotExistException>(first.Saver.Load);
            var context = first.EnterMainScene().Resolve<CommandContextResolver>().Create();
            context.Wallet.AddCurrency("Soft", huge);
            context.Inventory.Add(
                new Wagon
                {
                    Id = "w1",
                    Load = 0.12345678f,
                    Ore = context.Config.Get<OreRow>("iron"),
                }
            );
            // Stops one frame short of midnight, so that the Step after it lands exactly on
            // 2030-03-05T00:00:00Z, the start time in the expected text.
            first.Engine.Time.Advance(new DateTime(2030, 3, 5) - Clock.UtcNow - TestEngine.FrameTime);
            first.Engine.Step();
            context.TimerService.SetupTimer("t1", "Mine", TimeSpan.FromMinutes(10));
            first.Saver.Save(first.Profile.CollectRawData(), 38);
        }

        // Pins the stored format, which existing saves depend on: type names serve as keys,
        // 0.12345678 is rounded to 0.1235, the ore is reduced to its id, and 10 to the power of 30
        // is written out in digits. The line breaks are only for reading and are removed.
        var expected = """
            {"Tolvek.Core.Timers.TimerData, Tolvek.Core":{"$type":"Tolvek.Core.Timers.TimerData, Tolvek.Core","SavedTimers":[
            {"TaskId":"t1","Source":"Mine","StartDateTime":"2030-03-05T00:00:00Z","EndDateTime":"2030-03-05T00:10:00Z","TimeLeft":"00:10:00"}]},
            "Tolvek.Core.Framework.Inventory.InventoryData, Tolvek.Core":{"$type":"Tolvek.Core.Framework.Inventory.InventoryData, Tolvek.Core",
            "Items":{"w1":{"$type":"Quarrin.Tests.Framework.Wagon, Yard","Load":0.1235,"Ore":{"Id":"iron"},"Id":"w1"}}},
            "Tolvek.Core.Model.WalletData, Tolvek.Core":{"$type":"Tolvek.Core.Model.WalletData, Tolvek.Core",
            "Currencies":{"Soft":1000000000000000000000000000000}}}
            """.ReplaceLineEndings("");
        // The whole profile is a JSON text inside a JSON string, so the expected text has to be
        // escaped once more.
        Assert.Equal($$"""{"Persistent":{{JsonConvert.ToString(expected)}}}""", File.ReadAllText(SavePath));

        using var second = Start();
        second.Profile.Apply(second.Saver.Load());
        // Version 38 lies beyond the last migration step, so Load hands the text over unchanged
        // and the comparison below covers a pure round trip.
        Assert.Equal("38", Preferences.GetString("local_player_profile_version"));
        Assert.Equal(File.ReadAllText(SavePath), second.Profile.CollectRawData());
        var main = second.EnterMainScene();
        Assert.Equal(huge, main.Resolve<IWallet>().GetCurrencyAmount("Soft"));
        Assert.Equal(DateTimeKind.Utc, main.Resolve<ITimerService>().GetTimer("t1").EndDateTime.Kind);
        var wagon = Assert.IsType<Wagon>(Assert.Single(main.Resolve<IReactiveInventory>().Items));
        // Only the id was stored, so the ore must resolve to the very object that the config
        // service holds, not to a copy.
        Assert.Same(main.Resolve<IConfigService>().Get<OreRow>("iron"), wagon.Ore!.Instance);
    }

    [Fact]
    public void SavesReachTheDiskInOrderAndTheBackupIsTheOneBefore()
    {
        using var run = Start();
        // Nothing has been loaded yet, so this save must be dropped; the Load below proves it by
        // finding none.
        run.Saver.Save(Text("too early"), 1);
        Assert.Throws<SaveNotExistException>(run.Saver.Load);

        // The saves are queued faster than they need to be written. With order kept, the file ends
        // as 20 and the backup as 19, the text it replaced.
        for (var i = 1; i <= 20; i++)
            run.Saver.Save(Text($"{i}"), 1);
        SaveFileWriter.WaitUntilIdle();

        Assert.Equal(Text("20"), File.ReadAllText(SavePath));
        Assert.Equal(Text("19"), File.ReadAllText(BackupPath));
    }

    [Fact]
    public void AFileCutOffAtAnyPointLeavesALoadableSave()
    {
        var newer = Text("new");
        using var run = Start();
        // Tries each cut from the empty text to one character short of the whole. An unfinished
        // .tmp file must not disturb a good save; a cut save must give way to the backup and log
        // an error.
        for (var length = 0; length < newer.Length; length++)
        {
            Put(SavePath, Text("old"));
            Put(SavePath + ".tmp", newer[..length]);
            Assert.Equal(Text("old"), run.Saver.Load());

            Put(SavePath, newer[..length]);
            Put(BackupPath, Text("old"));
            Assert.Equal(Text("old"), run.Saver.Load());
            Assert.NotEmpty(run.Engine.TakeErrors());
            // Load may have queued a write of its own, which must not land on the files planted in
            // the next round.
            SaveFileWriter.WaitUntilIdle();
        }
    }

    /// <summary>
    /// The rows are a text cut off inside the inner string, a valid outer object whose inner text
    /// lacks its last brace, an array instead of an object, and zero characters. The second row
    /// shows that the inner text has to be checked too.
    /// </summary>
    [Theory]
    [InlineData("""{"Persistent":"{\"a\":""")]
    [InlineData("""{"Persistent":"{\"a\":{}"}""")]
    [InlineData("""["Persistent"]""")]
    [InlineData("\0\0\0\0")]
    public void ADamagedSaveIsKeptAsideAndNeverReachesTheBackup(string damaged)
    {
        Put(SavePath, damaged);
        Put(BackupPath, Text("backup"));
        using var run = Start();

        Assert.Equal(Text("backup"), run.Saver.Load());
        Assert.Contains(run.Engine.TakeErrors(), error => error.Contains("damaged"));
        SaveFileWriter.WaitUntilIdle();
        Assert.Equal(damaged, File.ReadAllText(SavePath + ".damaged"));

        // A save normally turns the file it replaces into the backup. This one is damaged, so the
        // good backup has to stay as it was.
        Put(SavePath, damaged);
        run.Saver.Save(Text("next"), 0);
        SaveFileWriter.WaitUntilIdle();
        Assert.Equal(Text("backup"), File.ReadAllText(BackupPath));
    }

    [Fact]
    public void AMissingSaveFallsToTheBackupAndTwoDamagedFilesCountAsNoSave()
    {
        Put(BackupPath, Text("backup"));
        using var run = Start();
        Assert.Equal(Text("backup"), run.Saver.Load());
        SaveFileWriter.WaitUntilIdle();

        // With both files broken there is nothing to fall back on, so Load reports no save, yet
        // the damaged text is kept. The count of three errors covers both Load calls, as none were
        // taken in between.
        Put(SavePath, "{");
        Put(BackupPath, "}");
        Assert.Throws<SaveNotExistException>(run.Saver.Load);
        Assert.Equal("}", File.ReadAllText(BackupPath + ".damaged"));
        Assert.Equal(3, run.Engine.TakeErrors().Length);
    }

    [Fact]
    public void ALegacySaveMovesIntoTheFileAndAClearedOneStaysGone()
    {
        using var run = Start();
        Preferences.SetString("local_player_save", Text("legacy"));
        Assert.Equal(Text("legacy"), run.Saver.Load());
        SaveFileWriter.WaitUntilIdle();
        Assert.Equal(Text("legacy"), File.ReadAllText(SavePath));

        // After the move, the text could come back from the file, the backup or the old
        // preference. Load has to find it in none of them.
        run.Saver.ClearLocalSave();
        Assert.Throws<SaveNotExistException>(run.Saver.Load);
    }

    /// <summary>
    /// Each step adds its target version to the note. From 2 the path is 2 to 3, then 3 to 6, as
    /// the longer of the two steps from 3 wins. Without a readable version, a text with a
    /// Persistent section counts as newest and one without it starts at 0, giving 2, 3 and 6.
    /// </summary>
    [Theory]
    [InlineData("2", true, "save>3>6")]
    [InlineData("6", true, "save")]
    [InlineData(null, true, "save")]
    [InlineData("rubbish", true, "save")]
    [InlineData(null, false, "save>2>3>6")]
    [InlineData("rubbish", false, "save>2>3>6")]
    public void MigratesFromTheStoredVersionOrFromTheOneThatTheTextImplies(string? version, bool persistent, string expected)
    {
        Put(SavePath, Text("save", persistent));
        using var run = Start();
        if (version != null)
            Preferences.SetString("local_player_profile_version", version);

        Assert.Equal(Text(expected, persistent), run.Saver.Load());
        Assert.Equal("6", Preferences.GetString("local_player_profile_version"));
        var backups = JsonConvert.DeserializeObject<BackupData[]>(Preferences.GetString("local_player_backup", "[]"))!;
        // Each step taken leaves one backup entry with its target version: "save>3>6" asks for 3
        // and 6, plain "save" for none.
        Assert.Equal(expected.Split('>').Skip(1), backups.Select(backup => $"{backup.ProfileVersion}"));
    }

    [Fact]
    public void AFailedWriteIsReportedAndLeavesTheOldSaveWithItsOldVersion()
    {
        Put(SavePath, Text("save"));
        // A folder in the place of the temporary file makes the write fail.
        Directory.CreateDirectory(SavePath + ".tmp");
        using var run = Start();
        Preferences.SetString("local_player_profile_version", "3");

        Assert.Equal(Text("save>6"), run.Saver.Load());

        Assert.Contains("userdata.json could not be written", Assert.Single(run.Engine.TakeErrors()));
        Assert.Equal(Text("save"), File.ReadAllText(SavePath));
        // The version has to stay with the text on disk. Had it moved to 6 while the file still
        // held the old text, the next Load would skip the step from 3.
        Assert.Equal("3", Preferences.GetString("local_player_profile_version"));
    }

    [Fact]
    public void EachTextIsMigratedExactlyOnceWhenThePreferenceAndTheFileFallOutOfStep()
    {
        Put(SavePath, Text("save"));
        using var run = Start();
        Preferences.SetString("local_player_profile_version", "3");
        run.Saver.Load();

        // As if the process had died between the file and the preference.
        Preferences.SetString("local_player_profile_version", "3");
        // The file already holds the migrated text while the preference says 3 again. A second
        // pass would give "save>6>6".
        Assert.Equal(Text("save>6"), run.Saver.Load());

        // The backup is still the text from before the migration.
        Put(SavePath, "{");
        Assert.Equal(Text("save>6"), run.Saver.Load());
        run.Engine.TakeErrors();
    }

    /// <summary>
    /// Migrate changes the dictionary in place, folding the old sections into Persistent. The old
    /// wallet entry becomes an inventory item, and the date under ANALYTICS_TotalDays becomes the
    /// install day.
    /// </summary>
    [Fact]
    public void EarlySectionsFoldIntoThePersistentOne()
    {
        using var run = Start();
        var sections = new Dictionary<string, string>
        {
            ["INVENTORY"] = """{"Soft":{"$type":"Tolvek.Core.Model.WalletCurrencyData, Tolvek.Core","Id":"Soft","Amount":7}}""",
            ["TIMERS"] = """[{"TaskId":"t","Source":"s","BoostedPeriod":"00:01:00"}]""",
            ["ANALYTICS_Playtime"] = "12.5",
            ["ANALYTICS_TotalDays"] = "\"2021-02-03T04:05:06Z\"",
        };

        MigrationsDataSaver.Migrate(sections);
        run.Profile.Apply(JsonConvert.SerializeObject(sections));

        var data = run.Engine.Container.Resolve<IPersistenDataService>();
        Assert.Contains("Tolvek.Core.Analytics.TimeAnalyticsData, Tolvek.Core.Analytics", sections["Persistent"]);
        Assert.Equal(7, Assert.IsType<WalletCurrencyData>(data.Get<InventoryData>().Items["Soft"]).Amount);
        Assert.Equal(TimeSpan.FromMinutes(1), Assert.Single(data.Get<TimerData>().SavedTimers).BoostedPeriod);
        Assert.Equal((12.5f, 2021), (data.Get<TimeAnalyticsData>().Playtime, data.Get<TimeAnalyticsData>().InstallDay.Year));
        Assert.Equal(["Persistent"], ProfileText.ReadSections(run.Profile.CollectRawData()).Keys);
    }

    /// <summary>
    /// The note must stay the last property, because Step.Migrate edits the end of the text.
    /// </summary>
    private static string Text(string note, bool persistent = true) =>
        persistent ? $$"""{"Persistent":"{}","Note":"{{note}}"}""" : $$"""{"Note":"{{note}}"}""";

    private static void Put(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private FrameworkRun Start() =>
        new(
            _folder,
            container =>
            {
                // Two steps start at 3 on purpose, so that the tests show which one is chosen.
                foreach (var step in new Step[] { new(0, 2), new(2, 3), new(3, 4), new(3, 6) })
                    container.BindInstance<IMigrationStrategy>(step);
            }
        );

    private sealed record Step(int FromVersion, int ToVersion) : IMigrationStrategy
    {
        /// <summary>
        /// Cuts off the closing quote and brace, adds the version and closes the text again: a note
        /// "save" becomes "save&gt;3" for the step to 3.
        /// </summary>
        public string Migrate(string dataChunk) => $"{dataChunk[..^2]}>{ToVersion}\"}}";
    }
}
