namespace Quarrin.Content.Screens.Expansion;

/// <summary>
/// Sets a name wider than a measure on as many lines as it needs at its own size, and keeps its plate as narrow as its widest
/// line, so that a long name takes less of the map across.
/// </summary>
public sealed class WrapsLongName : Component
{
    /// <summary>How wide a line of the name may be.</summary>
    [Wired]
    internal float widest = 240;

    private Text? _text;
    private string? _measured;

    protected override void LateUpdate()
    {
        _text ??= Node.Require<Text>();
        if (ReferenceEquals(_text.Value, _measured))
            return;
        _measured = _text.Value;
        var width = _text.MeasureWidth() <= widest ? widest : MathF.Ceiling(_text.Measure(_measured, widest).X);
        Node.Rect().MaxSize = Node.Rect().MaxSize with { X = width };
    }
}
