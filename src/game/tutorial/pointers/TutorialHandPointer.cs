namespace Quarrin.Tutorial.Pointers;

/// <summary>Marks a control as something a tutorial hand can point at; only an active one can be found.</summary>
public sealed class TutorialHandPointer : Component
{
    [Inject]
    private readonly PointerProvider _pointerProvider = null!;

    [Wired]
    internal string id = "";

    private Rect? _rectTransform;

    public string Id => id;

    public Rect RectTransform => _rectTransform ??= Node.Rect();

    protected override void OnEnable() => _pointerProvider.RegisterPointer(this);

    protected override void OnDisable() => _pointerProvider.UnregisterPointer(this);
}
