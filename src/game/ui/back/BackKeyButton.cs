namespace Quarrin.UI.Back;

/// <summary>
/// Lets Escape press the button on its node whenever the pointer could. So the key reaches only the topmost screen, and stops at
/// whatever else takes the pointer: a running switch, the UI lock, the tutorial.
/// </summary>
public sealed class BackKeyButton : Component
{
    private static int _frameTaken = -1;

    [Inject(Optional = true)]
    private readonly BackButtonService? _backButton = null;

    static BackKeyButton() => EngineHost.Stopped += () => _frameTaken = -1;

    /// <summary>Lets Enter press it too: a notice's own button, which Enter closes as Escape does.</summary>
    public bool Enter { get; init; }

    /// <summary>Uses up this frame's press of Escape, if there is one and nothing covers the button.</summary>
    public static bool TakeKeyFor(Button button) => TakeKeyFor(button, enter: false);

    private static bool TakeKeyFor(Button button, bool enter)
    {
        var pressed = Input.WasPressed(Tolvek.Engine.Ui.Key.Escape) || (enter && Input.WasPressed(Tolvek.Engine.Ui.Key.Enter));
        if (!pressed || _frameTaken == Clock.Frame || !button.IsInteractable)
            return false;
        if (Pointer.ClickTarget(button.Rect().ScreenArea.Center) != button.Node)
            return false;

        _frameTaken = Clock.Frame;
        return true;
    }

    protected override void Update()
    {
        if (_backButton is not { IsLocked: true } && Node.Get<Button>() is { } button && TakeKeyFor(button, Enter))
            button.OnPointerClick(default);
    }
}
