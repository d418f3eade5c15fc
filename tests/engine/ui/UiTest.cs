/*
 * Gives UI tests a running engine, a canvas to build on, and helpers that place nodes and play
 * pointer gestures. xUnit makes a new instance for each test, so each starts with its own engine
 * and Root, and Dispose ends that engine.
 */
namespace Quarrin.Tests.Engine.Ui;

/// <summary>An engine with one canvas whose units are the pixels of a 1280 by 720 screen.</summary>
public abstract class UiTest : IDisposable
{
    /// <summary>
    /// The Engine initializer runs before this body, so the engine exists when the canvas is
    /// spawned.
    /// </summary>
    protected UiTest() => Root = Engine.Spawn(new Node("Canvas").With(new Canvas()));

    protected TestEngine Engine { get; } = new();
    protected Node Root { get; }

    public virtual void Dispose() => Engine.Dispose();

    /// <summary>A node at a distance from its parent's lower left corner.</summary>
    protected static Node Box(Node parent, Area area, params Component[] components)
    {
        // With anchors and pivot at zero, AnchoredPosition is the offset between lower left
        // corners and SizeDelta is the size itself.
        var node = new Node("Box").With(
            new Rect
            {
                AnchorMin = default,
                AnchorMax = default,
                Pivot = default,
                AnchoredPosition = area.Min,
                SizeDelta = area.Size,
            }
        );
        return node.With(components).Spawn(parent);
    }

    protected static Rect Item(Node parent, float? width = null, float? height = null, float flex = 0) =>
        new Node("Item")
            .Spawn(parent)
            .Add(
                new Rect
                {
                    FixedWidth = width,
                    FixedHeight = height,
                    Flex = flex,
                }
            );

    /// <summary>
    /// Press and release fall in the same frame, before the only step.
    /// </summary>
    protected void Click(float x, float y)
    {
        Input.MovePointer(new(x, y));
        Input.PressPointer();
        Input.ReleasePointer();
        Engine.Step();
    }

    protected void Drag(Vector2 from, Vector2 to)
    {
        Input.MovePointer(from);
        Input.PressPointer();
        for (var step = 1; step <= 5; step++)
        {
            // From x 10 to 30 the moves land on 14, 18, 22, 26 and 30, one frame each; the press
            // shares the first frame, and the release gets its own.
            Input.MovePointer(Vector2.Lerp(from, to, step / 5f));
            Engine.Step();
        }
        Input.ReleasePointer();
        Engine.Step();
    }
}
