namespace Tolvek.Core.Optional.GameViews;

/// <summary>Puts a root node of a view scene under that view's control.</summary>
public sealed class GameViewRoot : Component
{
    [Inject(Optional = true)]
    private readonly IViewHolder? _viewHolder = null;

    protected override void Awake() => _viewHolder?.Add(Node);
}
