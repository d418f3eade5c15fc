namespace Quarrin.Tutorial.Pointers;

/// <summary>Marks a control as something a tutorial hand can point at; only an active one can be found.</summary>
public sealed class TutorialHandPointer : Component
{
    [Inject]
    private readonly PointerProvider _pointerProvider = null!;

    [Wired]
    internal string id = "";

    private Rect? _rectTransform;

    /// <summary>A control of a list takes the id of what it shows, such as an order or a locomotive.</summary>
    public string Id
    {
        get => id;
        set => id = value;
    }

    public Rect RectTransform => _rectTransform ??= Node.Rect();

    protected override void OnEnable() => _pointerProvider.RegisterPointer(this);

    protected override void OnDisable() => _pointerProvider.UnregisterPointer(this);
}
