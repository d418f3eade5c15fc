using Quarrin.Content.Screens.Rewards;
using Quarrin.UiLibrary;
using static Quarrin.Content.Theme.Pieces;

namespace Quarrin.Tests.Content.Screens;

/// <summary>A reward card's tip in a strip of cards, as the passes' windows hold one on every card.</summary>
public sealed class PassRewardTipTests : IDisposable
{
    private readonly TestEngine _engine = new(container => container.BindInstance(new ExpandPanelService()));

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// A card at the strip's right end has a tip that would stand past the strip. While the tip is faded out nothing places it, as
    /// a strip holds one on every card and each would be placed in every frame; in every frame in which it shows, as it fades in
    /// and out, it stands inside the strip's sides.
    /// </summary>
    [Fact]
    public void ATipIsPlacedInsideTheStripInEveryFrameThatItShowsAndLeftAloneWhileFadedOut()
    {
        var root = _engine.Spawn(new Node("Canvas").With(new Canvas()));
        var strip = Place(root, new Area(100, 100, 600, 300), new Mask());
        var card = Place(strip, new Area(520, 50, 80, 120));
        var tip = PassRewardCards.Bubble(Label("sp_tip_level"), 300, 10, out var widget).Spawn(card);
        var group = tip.Require<CanvasGroup>();
        var bubble = tip.Find("Bubble")!.Rect();
        var (left, right) = (strip.Rect().ScreenArea.X, strip.Rect().ScreenArea.Max.X);
        var middle = card.Rect().ScreenArea.Center.X;

        _engine.Step(3);
        Assert.Equal(middle, bubble.ScreenArea.Center.X, 0.5f);
        Assert.True(bubble.ScreenArea.Max.X > right, $"the fixture's tip should stand past the strip, at {bubble.ScreenArea}");

        widget.PlayShow();
        var shown = 0;
        for (var frame = 0; frame < 300 && (shown == 0 || group.Alpha > 0); frame++)
        {
            _engine.Step();
            if (group.Alpha <= 0)
                continue;
            shown++;
            var area = bubble.ScreenArea;
            Assert.True(area.X >= left && area.Max.X <= right, $"frame {frame}: the tip at {area} stands past the strip");
        }
        Assert.True(shown > 10, $"the tip showed in {shown} frames");
    }

    private static Node Place(Node parent, Area area, params Component[] components) =>
        new Node("Box")
            .With(
                new Rect
                {
                    AnchorMin = default,
                    AnchorMax = default,
                    Pivot = default,
                    AnchoredPosition = area.Min,
                    SizeDelta = area.Size,
                }
            )
            .With(components)
            .Spawn(parent);
}
