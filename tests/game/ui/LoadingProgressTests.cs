/*
 * Checks that the loading bar moves in whole percents, reports each accepted move once, and lights
 * its segments to match.
 */
using Quarrin.Views.ViewModels;

namespace Quarrin.Tests.Game.Ui;

public sealed class LoadingProgressTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheBarTakesOnlyWholeHundredthsAndLightsItsSegmentsByThem()
    {
        var segments = new Node("Fill", [.. Enumerable.Range(0, 10).Select(i => new Node($"Segment{i}"))]);
        var bar = new LoadingViewModel { _fillParent = segments };
        _engine.Spawn(new Node("Bar", segments).With(bar));
        var changed = new List<string?>();
        bar.PropertyChanged += (_, change) => changed.Add(change.PropertyName);

        bar.Progress = 0.5f;
        bar.Progress = 0.505f;
        // 0.505 is only half a hundredth above 0.5, so it is dropped: the value stays and no
        // change is reported. Three writes thus give two events.
        Assert.Equal((0.5f, 50), (bar.Progress, bar.ProgressPercent));
        bar.Progress = 0.51f;
        Assert.Equal(51, bar.ProgressPercent);
        Assert.Equal(["ProgressPercent", "ProgressPercent"], changed);
        // 51 percent of ten segments is 5.1, and a segment that has been started is lit, which
        // makes six.
        Assert.Equal(6, segments.Children.Count(segment => segment.ActiveSelf));
    }
}
