namespace Quarrin.Tests.Game;

public sealed class ReplyingTests
{
    public interface IShelf
    {
        int Count { get; set; }

        string Label(int index);
    }

    /// <summary>
    /// Declares no member itself, so Count and Label are reachable here only through inheritance.
    /// </summary>
    public interface IGroceryShelf : IShelf;

    [Fact]
    public void AStandInRepliesForItsOwnMembersAndThoseItInherits()
    {
        var shelf = Replying.Create<IGroceryShelf>(("Count", 3), ("Label", "jam"));
        shelf.Count = 4;

        Assert.Equal((4, "jam"), (shelf.Count, shelf.Label(0)));
        Assert.Equal(4, Replying.Kept(shelf, "Count"));
    }

    [Fact]
    public void AMemberThatTheInterfaceLacksFails()
    {
        Assert.Throws<ArgumentException>(() => Replying.Create<IShelf>(("Size", 3)));
        var shelf = Replying.Create<IShelf>();
        Assert.Throws<ArgumentException>(() => Replying.Set(shelf, "Labels", "jam"));
        Assert.Throws<ArgumentException>(() => Replying.Kept(shelf, "Size"));
    }
}
