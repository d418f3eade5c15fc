using Tolvek.Core.Ui;

namespace Quarrin.DrawMapIconsFeature;

/// <summary>Marks a map object as the anchor of the icon of its name while it is enabled.</summary>
public sealed class IconWorldViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly DrawMapIconsViewModelProvider _viewProvider = null!;

    /// <summary>When set, its name is the id, so that the anchor can sit apart from the object that names it.</summary>
    [Wired]
    internal Node? _view;

    private string? _worldViewId;

    public string WorldViewId => _worldViewId ??= _view?.Name ?? Name;
    public Vector3 WorldPosition => Node.Position;

    protected override void OnEnable()
    {
        if (WorldViewId.Length > 0)
            _viewProvider.Add(this);
    }

    protected override void OnDisable()
    {
        if (WorldViewId.Length > 0)
            _viewProvider.Remove(this);
    }
}
