namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// Marks a lesson's page that takes every click while it shows: the HUD under it then looks held, so that its buttons do not seem
/// to ignore a press.
/// </summary>
public sealed class HoldsTheHud : Component
{
    private static int _shown;

    static HoldsTheHud() => EngineHost.Stopped += () => _shown = 0;

    /// <summary>Whether a page that holds the HUD shows now.</summary>
    public static bool IsHolding => _shown > 0;

    protected override void OnEnable() => _shown++;

    protected override void OnDisable() => _shown = Math.Max(0, _shown - 1);
}

/// <summary>Fades the HUD's buttons while a lesson's page holds them, and brings them back once it has gone.</summary>
public sealed class LooksHeldByLessons : Component
{
    /// <summary>How much of the HUD shows while it is held.</summary>
    private const float Held = 0.45f;

    public required CanvasGroup Group { get; init; }

    protected override void LateUpdate()
    {
        var alpha = HoldsTheHud.IsHolding ? Held : 1;
        if (Group.Alpha != alpha)
            Group.Alpha = alpha;
    }
}
