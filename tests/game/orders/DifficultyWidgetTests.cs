/*
 * Spawns one DifficultyWidget and calls Show with rising and falling levels, comparing how many
 * marks are visible with how many were ever made.
 */
using Quarrin.Views.Orders;

namespace Quarrin.Tests.Game.Orders;

public sealed class DifficultyWidgetTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Marks_follow_the_difficulty_and_are_hidden_rather_than_made_again()
    {
        var marks = new Node("Marks");
        var widget = new DifficultyWidget { _marksParent = marks, _markTemplate = new(() => new Node("Mark")) };
        _engine.Spawn(marks.With(widget));

        widget.Show(0);
        Assert.Equal((0, 0), (widget.ShownMarks, widget.MadeMarks));
        widget.Show(5);
        // Dropping from 5 to 2 hides three marks but keeps them, so the next Show(5) reuses them
        // and the parent still has five children.
        widget.Show(2);
        Assert.Equal((2, 5), (widget.ShownMarks, widget.MadeMarks));
        widget.Show(5);
        Assert.Equal((5, 5), (widget.ShownMarks, widget.MadeMarks));
        Assert.Equal(5, marks.Children.Count);
    }
}
