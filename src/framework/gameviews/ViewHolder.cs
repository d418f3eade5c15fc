namespace Tolvek.Core.Optional.GameViews;

public interface IViewHolder
{
    void Add(Node gameViewRoot);
}

/// <summary>Switches the root nodes of a view on and off together.</summary>
public abstract class ViewHolder : IViewHolder
{
    private readonly List<Node> _roots = [];

    public void Add(Node gameViewRoot) => _roots.Add(gameViewRoot);

    protected void Show() => SetActive(true);

    protected void Hide() => SetActive(false);

    protected void Clear()
    {
        foreach (var root in _roots.Where(root => root.IsAlive()))
            root.Destroy();
        _roots.Clear();
    }

    private void SetActive(bool active)
    {
        // Switching a root on may wake a further one, which adds itself.
        for (var i = 0; i < _roots.Count; i++)
            _roots[i].SetActive(active);
    }
}
