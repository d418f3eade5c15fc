using Tolvek.Engine.Ui;

namespace Quarrin.Drive;

// What a player does. Targets are written as Sight describes.
public sealed partial class Driver
{
    private const int DragFrames = 12;

    /// <summary>Waits for the target to stand still within the pointer's reach, clicks it, and plays a moment.</summary>
    public void Click(string target, bool evenIfDisabled = false) => Hold(target, FrameTime, evenIfDisabled);

    public void Hold(string target, TimeSpan time, bool evenIfDisabled = false)
    {
        MoveTo(Reach(target, evenIfDisabled));
        Input.PressPointer();
        Wait(time);
        Input.ReleasePointer();
        Settle();
    }

    /// <summary>Holds the right button over a target, which need not be clickable; the game gives the button no use of its own.</summary>
    public void HoldRight(string target, TimeSpan time)
    {
        MoveTo(Reach(target, evenIfDisabled: true));
        Input.PressPointer(PointerButton.Right);
        Wait(time);
        Input.ReleasePointer(PointerButton.Right);
        Settle();
    }

    /// <summary>Drags from one target to another, or by an offset in pixels such as "+200,-50" (y down).</summary>
    public void Drag(string from, string to)
    {
        var start = Reach(from, evenIfDisabled: true);
        var end =
            to is ['+' or '-', ..] && Sight.ParsePair(to) is { } offset
                ? start + offset * new Vector2(1, -1)
                : Reach(to, evenIfDisabled: true);
        MoveTo(start);
        Input.PressPointer();
        Step();
        for (var frame = 1; frame <= DragFrames; frame++)
            MoveTo(Vector2.Lerp(start, end, (float)frame / DragFrames));
        // Resting before letting go keeps a list from flying on.
        Step(DragFrames);
        Input.ReleasePointer();
        Settle();
    }

    /// <summary>Turns the wheel a notch at a time, up being positive, over a target or the middle of the screen.</summary>
    public void Wheel(int notches, string? over = null)
    {
        Start();
        MoveTo(over is null ? Screen.Size / 2 : Reach(over, evenIfDisabled: true));
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Input.TurnWheel(Math.Sign(notches));
            Step(2);
        }
        Settle();
    }

    public void Type(string text)
    {
        Start();
        if (Input.Focus is null)
            throw Failure("No input field has the keyboard; click one first.");
        Input.Type(text);
        Step(2);
    }

    /// <summary>Presses the keys in order, and lets go of them all.</summary>
    public void Press(params Key[] keys)
    {
        Start();
        Array.ForEach(keys, Input.PressKey);
        Step();
        Array.ForEach(keys, Input.ReleaseKey);
        Settle();
    }

    private void MoveTo(Vector2 point)
    {
        Input.MovePointer(point);
        Step();
    }

    private Vector2 Reach(string target, bool evenIfDisabled)
    {
        Start();
        Aim aim = default,
            before;
        for (var frames = 0; frames * FrameTime < Patience; frames += FramesBetweenLooks)
        {
            (before, aim) = (aim, Look().AimAt(target, evenIfDisabled));
            // What never comes to rest, such as a train, is clicked on the move.
            if (aim.Point is { } point && before.Point is { } earlier && (Vector2.Distance(point, earlier) < 2 || frames > 50))
                return point;
            Step(FramesBetweenLooks);
        }
        return aim.Point ?? throw Failure($"\"{target}\" {aim.Obstacle}.");
    }
}
