namespace Tolvek.Engine.Ui;

/// <summary>Where a canvas is meant to be drawn. Every canvas is painted over the world; one in world space is not fitted to the screen.</summary>
public enum RenderMode
{
    Overlay,
    Camera,
    WorldSpace,
}

/// <summary>The root of a tree of UI, which covers the screen; or, inside one, a part with a sort order of its own.</summary>
public sealed class Canvas : UiComponent
{
    private static readonly List<Canvas> Shown = [];

    private bool _coversScreen;
    public int SortingOrder { get; set; }

    /// <summary>Makes a nested canvas paint and take hits by its own sort order, free of the masks above it.</summary>
    public bool OverrideSorting { get; set; }
    public bool ReceivesPointer { get; set; } = true;
    public RenderMode RenderMode { get; set; }
    public World.Camera? Camera { get; set; }
    public bool PixelPerfect { get; set; }
    public float PlaneDistance { get; set; } = 100;

    public bool IsRoot => Root == this;

    public Canvas Root
    {
        get
        {
            var root = this;
            for (var node = Node.Parent; node is not null; node = node.Parent)
                root = node.Get<Canvas>() ?? root;
            return root;
        }
    }

    /// <summary>Screen pixels to one unit of layout.</summary>
    public float ScaleFactor => Root.Node.Get<CanvasScaler>()?.ScaleFor(Screen.Size) ?? 1;

    internal static List<Canvas> All => Shown;

    internal static void FitAll()
    {
        for (var i = 0; i < Shown.Count; i++)
            Shown[i].Fit();
    }

    protected override void Awake() => Fit();

    protected override void OnEnable()
    {
        Shown.Add(this);
        Fit();
    }

    protected override void OnDisable() => Shown.Remove(this);

    protected internal override void OnParentChanged()
    {
        if (IsActiveAndEnabled)
            Fit();
    }

    private void Fit()
    {
        var wasRoot = _coversScreen;
        _coversScreen = IsRoot && RenderMode != RenderMode.WorldSpace;
        if (_coversScreen)
        {
            var scale = ScaleFactor;
            if (Node.LocalScale.X != scale)
                Node.LocalScale = new Vector3(scale);
            Rect.Hang(default, default, Screen.Size * Rect.Pivot, Screen.Size / scale);
        }
        else if (wasRoot && !IsRoot)
        {
            Node.LocalScale = Vector3.One;
            Rect.Stretch();
        }
    }
}
