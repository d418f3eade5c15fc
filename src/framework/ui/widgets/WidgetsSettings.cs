using Tolvek.Widgets.Api;

namespace Tolvek.Widgets;

public sealed record WidgetsGroup(string Name, params IReadOnlyList<Widget> Widgets);

/// <summary>Lists the widget templates that stand in a scene, and keeps them out of sight.</summary>
public sealed class WidgetsSettings : Component, IWidgetsCollection
{
    [Wired]
    internal List<WidgetsGroup> groups = [];

    public IReadOnlyList<WidgetsGroup> Groups => groups;

    protected override void Awake()
    {
        foreach (var widget in groups.SelectMany(group => group.Widgets))
            widget.Node.SetActive(false);
    }
}
