/*
 * Checks how a vertical scroll list moves to an item on request and snaps to one after a drag. The
 * constructor builds a page of eight cards and calls Init only after one engine step; each test
 * then drives the list and plays engine time before it reads the content's position.
 */
using Quarrin.Content.Theme;
using Quarrin.Views.Components;
using Tolvek.Engine.Animation;

namespace Quarrin.Tests.Game.Ui;

public sealed class SnappingListTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly ScrollView _scroll;
    private readonly ScrollRectVerticalAnimation _list;

    public SnappingListTests()
    {
        Screen.Resize(1920, 1080);
        // Cards 100 high with a gap of 20 put item n at 120 * n, and eight of them take 940, more
        // than the 500 of the view.
        var items = Enumerable.Range(0, 8).Select(index => Item(index)).ToArray();
        var column = Pieces.Column(items).Gap(20);
        var scroll = Pieces.Scroll(column, out _scroll).Size(600, 500);
        _list = new ScrollRectVerticalAnimation
        {
            _scrollRect = _scroll,
            _contentLayoutGroup = column.Require<ColumnLayout>(),
            _goToClickCurve = Curve.Linear(0, 0, 0.5f, 1),
        };
        _engine.Spawn(Pieces.Page("Page", 0, scroll).With(_list));
        _engine.Step();
        _list.Init();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AMoveToAnItemLastsTheCurvesLengthSquaredAndEndsWithItAtTheTop()
    {
        // The curve ends at 0.5, so the move lasts 0.5 * 0.5 = 0.25 seconds: inertia is still off
        // at 0.2 and back on at 0.28.
        _list.GoTo(3);
        _engine.Play(0.2);
        Assert.False(_scroll.Inertia);
        _engine.Play(0.08);
        Assert.True(_scroll.Inertia);
        Assert.Equal(3 * 120, _scroll.Content.AnchoredPosition.Y, 0.5);
        Assert.False(_list.IsContentLessViewport);
    }

    [Fact]
    public void ASlowReleaseSnapsToTheNearestItemAndATieGoesToTheUpperOne()
    {
        // 180 lies midway between item 1 at 120 and item 2 at 240.
        _scroll.Content.AnchoredPosition = new(0, 120 + 60);
        _scroll.Velocity = Vector2.Zero;
        _list.OnBeginDrag();
        _list.OnEndDrag();
        _engine.Play(0.3);
        Assert.Equal(120, _scroll.Content.AnchoredPosition.Y, 0.5);
    }

    private static Node Item(int index) =>
        Pieces
            .Card($"Item{index}", Pieces.Title())
            .Height(100)
            .With(new Animator())
            .Put()
            .Out(out var card)
            .With(
                new ScrollRectItemAnimation
                {
                    _rectTransform = card.Rect(),
                    _animator = card.Require<Animator>(),
                    _valueName = "Shown",
                }
            );
}
