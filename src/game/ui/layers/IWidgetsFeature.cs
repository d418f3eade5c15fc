using Tolvek.Widgets;

namespace Quarrin.Widgets;

/// <summary>Opens widgets on the game's three layers: windows, the world map and popups.</summary>
public interface IWidgetsFeature
{
    Node? Root { get; }

    /// <summary>Closes the popups and the world map first.</summary>
    Task OpenAsWindowAsync(IEnumerable<Widget> widgets);

    /// <summary>Closes the popups and the windows first.</summary>
    Task OpenAsWorldMap(IEnumerable<Widget> widgets);
    Task OpenAsPopupAsync(IEnumerable<Widget> widgets);

    /// <summary>Leaves the world map showing.</summary>
    Task CloseAllAsync();
}
