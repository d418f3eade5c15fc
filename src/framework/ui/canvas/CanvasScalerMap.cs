namespace Tolvek.Core.Ui;

/// <summary>Chooses, once, the scaler's match value that is listed for the shape nearest to the screen's.</summary>
public sealed class CanvasScalerMap : Component
{
    public List<Pair> Matchs { get; init; } = [];

    protected override void Awake()
    {
        var scaler = Node.Require<CanvasScaler>();
        if (Matchs.Count == 0 || scaler.ScreenMatchMode != ScreenMatchMode.MatchWidthOrHeight)
            return;

        var ratio = (float)Screen.Height / Screen.Width;
        scaler.MatchWidthOrHeight = Matchs.MinBy(pair => Math.Abs(ratio - pair.Height / pair.Width)).Match;
    }

    /// <summary>An aspect ratio and the match value for it.</summary>
    public readonly record struct Pair(float Width, float Height, float Match);
}
