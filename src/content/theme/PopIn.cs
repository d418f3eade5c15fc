namespace Quarrin.Content.Theme;

/// <summary>Lets its node grow and fade in each time it is shown.</summary>
public sealed class PopIn(CanvasGroup group, float fromScale) : Component
{
    private const float Seconds = 0.2f;

    private float _progress;

    /// <summary>Whether it has grown to its full size since it was last shown.</summary>
    public bool Settled => _progress >= 1;

    protected override void OnEnable() => Show(0);

    protected override void Update()
    {
        if (_progress < 1)
            Show(Math.Min(1, _progress + Clock.UnscaledDeltaTime / Seconds));
    }

    private void Show(float progress)
    {
        _progress = progress;
        group.Alpha = progress * 2;
        var left = progress - 1;
        var overshooting = 1 + left * left * (2.7f * left + 1.7f);
        Node.LocalScale = new Vector3(float.Lerp(fromScale, 1, overshooting));
    }
}
