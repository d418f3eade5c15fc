using Quarrin.Desktop.Window;

namespace Quarrin.Tests.Journeys;

/// <summary>The display is asked again only while its refusal passes, and an opening that works waits for nothing.</summary>
public sealed class OpeningAttemptsTests
{
    [Theory]
    // Opens at once.
    [InlineData(0, true, 1)]
    // Refuses twice for a moment, then opens.
    [InlineData(2, true, 3)]
    // Refuses for good: no second try.
    [InlineData(int.MaxValue, false, 1)]
    // Refuses for a moment, but longer than the tries last.
    [InlineData(int.MaxValue, true, OpeningAttempts.Attempts)]
    public void TriesAgainOnlyAfterAPassingRefusal(int refusals, bool passing, int tries)
    {
        var tried = 0;
        var waits = new List<TimeSpan>();

        var opened = OpeningAttempts.Open(
            () => tried++ < refusals ? OpeningAttempts.Attempt.Refused(passing) : new(42, false),
            waits.Add
        );

        Assert.Equal(tries, tried);
        Assert.Equal(tries <= refusals ? 0 : 42, opened);
        Assert.Equal(Enumerable.Repeat(OpeningAttempts.Pause, tries - 1), waits);
    }
}
