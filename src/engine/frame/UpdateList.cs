/*
 * Ticks the components that override one callback, in run order. Add only queues a newcomer, and
 * the next Run merges the queue before it ticks, so enabling a component during a tick does not
 * disturb the walk. A component stays until its Tick returns false, while a Start list drops each
 * after one tick.
 */
namespace Tolvek.Engine;

/// <summary>The components that override one per-frame callback, by run order and then in the order they were enabled.</summary>
internal sealed class UpdateList(Callback callback)
{
    private readonly List<Component> _components = [];
    private readonly List<Component> _joining = [];

    public void Add(Component component)
    {
        // The Listed bit stays set from here until Run drops the component, so adding it twice
        // lists it once.
        if ((component.Traits.Overrides & callback) == 0 || (component.Listed & callback) != 0)
            return;
        component.Listed |= callback;
        _joining.Add(component);
    }

    public void Run()
    {
        foreach (var component in _joining)
        {
            // Searches from the end and stops at an equal order, which keeps ties in joining
            // order: a new 0 among 0, 5, 5 lands at index 1.
            var index = _components.Count;
            while (index > 0 && _components[index - 1].Traits.Order > component.Traits.Order)
                index--;
            _components.Insert(index, component);
        }
        _joining.Clear();

        // Survivors move down over the dropped ones. The write index never passes the read index,
        // so no unvisited component is overwritten.
        var kept = 0;
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component.Tick(callback) && callback != Callback.Start)
                _components[kept++] = component;
            else
                component.Listed &= ~callback;
        }
        _components.RemoveRange(kept, _components.Count - kept);
    }

    public void Clear()
    {
        _components.Clear();
        _joining.Clear();
    }
}
