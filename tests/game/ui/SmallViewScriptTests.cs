/*
 * Tests small view helpers: cutting rich text, copying a code with a short confirmation, finding
 * the nearest page of a scroll, and animating a scroll. The text cases are plain calls. The others
 * build their nodes, link the view fields to them before spawning, and then play engine time to
 * watch the result.
 */
using Quarrin.UiLibrary;
using Tolvek.Engine.Animation;
using Tolvek.Widgets;
using Tolvek.Widgets.Extensions;

namespace Quarrin.Tests.Game.Ui;

public sealed class SmallViewScriptTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Tags take up no length, and a cut inside a tag still closes it. A lone &lt; that opens no
    /// tag counts as a character, so three characters of the third text are a, the space and &lt;.
    /// A length beyond the end returns the whole text.
    /// </summary>
    [Theory]
    [InlineData("coal", 2, "co", 4)]
    [InlineData("<color=#ff0000>abc</color>", 1, "<color=#ff0000>a</color>", 3)]
    [InlineData("a < b", 3, "a <", 5)]
    [InlineData("<b>Hi</b>", 9, "<b>Hi</b>", 2)]
    [InlineData("<b><i>x</i></b>", 1, "<b><i>x</i></b>", 1)]
    public void RichTextIsCutByItsVisibleCharacters(string text, int length, string cut, int visible)
    {
        Assert.Equal(cut, text.RichTextSubString(length));
        Assert.Equal(visible, text.RichTextLength());
    }

    [Fact]
    public void AStrayEndTagIsLoggedAndTheCutGoesOn()
    {
        // The two visible characters are a and c. The end tag that closes nothing is kept in the
        // result, with an error logged, and doesn't count towards the length.
        Assert.Equal("a</b>c", "a</b>c".RichTextSubString(2));
        Assert.Contains("Could not pop tag b", _engine.TakeErrors());
    }

    [Fact]
    public void TwoQuickCopiesPlayTheConfirmationOnce()
    {
        _engine.Step();
        var confirmation = new Node("Copied").With(new Widget(), new ShowWithScaleExtension(), new HideWithScaleExtension());
        var copy = new CopyToBuffer { widget = confirmation.Require<Widget>() };
        _engine.Spawn(new Node("Code", confirmation).With(new Text { Value = "QUARRIN-42" }, copy));
        // Spawning leaves the confirmation hidden until something is copied.
        Assert.False(confirmation.ActiveSelf);

        copy.CopyOnClick();
        // Emptied between the copies, so that the text found afterwards proves the second call
        // wrote it again, even while the confirmation was still on show.
        Input.Clipboard.Text = "";
        copy.CopyOnClick();
        Assert.Equal("QUARRIN-42", Input.Clipboard.Text);
        Assert.True(confirmation.ActiveSelf);

        _engine.Play(3);
        Assert.False(confirmation.ActiveSelf);
    }

    /// <summary>A row of pages scrolled a little past the second: the second is the nearest, measured along the row.</summary>
    [Fact]
    public void TheNearestChildOfASidewaysScrollIsFoundAlongTheRow()
    {
        var pages = Enumerable.Range(0, 3).Select(i => new Node($"Page{i}")).ToArray();
        var content = new Node("Content", pages);
        var view = new ScrollViewModel { isHorizontalScroll = true };
        var node = new Node("Scroll", content).With(view);
        (view._scroll, view._content) = (node.Rect(), content.Rect());
        _engine.Spawn(node);
        for (var i = 0; i < pages.Length; i++)
            pages[i].Rect().AnchoredPosition = new(300 * i, 0);

        // The pages stand at 0, 300 and 600. Moved by 340, the view is 40 from the second page and
        // 260 from the third; moved by 520 it is 220 and 80 away, so the third wins.
        content.Rect().AnchoredPosition = new(-340, 0);
        Assert.Equal(1, view.GetNearest());
        content.Rect().AnchoredPosition = new(-520, 0);
        Assert.Equal(2, view.GetNearest());
    }

    [Fact]
    public void AScrollFollowsItsCurveForTheTimeOfItsLastKeyAndATouchStopsIt()
    {
        var content = new Node("Content");
        var scroll = new ScrollView { Content = content.Rect(), Enabled = false };
        var view = new ScrollViewModel();
        var animation = new ScrollAnimation
        {
            _viewModel = view,
            _scrollRect = scroll,
            _content = content.Rect(),
            _animationCurve = Curve.Linear(0, 0, 0.5f, 1),
        };
        var node = new Node("Scroll", content).With(scroll, view, animation);
        (view._animation, view._scroll, view._content) = (animation, node.Rect(), content.Rect());
        _engine.Spawn(node);

        animation.ScrollTo(new(0, 400));
        // The curve is read at the share of its time that has passed, so it is read between 0 and 1 over half a second.
        _engine.Play(0.12);
        // 0.12 of 0.5 seconds is a share of 0.24. The curve climbs to 1 by 0.5, so at 0.24 it
        // gives 0.48, and 0.48 of 400 is 192.
        Assert.InRange(content.Rect().AnchoredPosition.Y, 170, 210);
        _engine.Play(0.4);
        // 0.52 seconds have passed, more than the last key's 0.5, and the content must rest
        // exactly on the target and not merely near it.
        Assert.Equal(new Vector2(0, 400), content.Rect().AnchoredPosition);

        animation.ScrollTo(new(0, 0));
        _engine.Step();
        // The event data is only a default value, so stopping must not depend on its content. The
        // five steps that follow would move the content if the animation were still running.
        animation.OnPointerDown(default!);
        var stoppedAt = content.Rect().AnchoredPosition;
        _engine.Step(5);
        Assert.Equal(stoppedAt, content.Rect().AnchoredPosition);
    }
}
