namespace Quarrin.Tests.Journeys;

/// <summary>The log that a person reads after a fault: twenty minutes of play leave it short, and free of errors and markup.</summary>
public sealed class LogJourneys
{
    private const int MostBytes = 100_000;

    [Journey]
    public void TwentyMinutesOfPlayWriteALeanLogWithNoErrorInIt(Driver game)
    {
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Click("Orders");
        game.Click("Wake the coal mine > Send");
        game.Click("Go!");
        game.Wait("OnTheWay");
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.Wait(TimeSpan.FromMinutes(10));
        game.Blur();
        game.Focus();
        game.Wait(TimeSpan.FromMinutes(10));
        game.Quit();

        var path = Path.Combine(game.Options.DataFolder, "game.log");
        var lines = File.ReadAllLines(path);
        Assert.True(new FileInfo(path).Length < MostBytes, $"The log has {new FileInfo(path).Length} bytes.");
        Assert.DoesNotContain(lines, line => line.Contains(" Error: ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains(" Exception: ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("<color=", StringComparison.Ordinal));
        // Nothing is said again and again: a line that comes every few seconds or every frame is told once, or now and then.
        var loudest = lines.Where(line => line.Length > 24).GroupBy(line => line[24..]).MaxBy(same => same.Count())!;
        Assert.True(loudest.Count() <= 60, $"\"{loudest.Key}\" is written {loudest.Count()} times.");
    }
}
