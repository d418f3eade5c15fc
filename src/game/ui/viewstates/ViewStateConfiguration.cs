using Quarrin.Model.CameraModels;
using Tolvek.Widgets;

namespace Quarrin.ViewStateMachine;

public enum ViewStateUiLayer
{
    Window = 0,
    WorldMap = 5,
    Popup = 10,
}

/// <summary>What a switch to one view state shows and loads.</summary>
public sealed class ViewStateConfiguration(string id)
{
    /// <summary>A home state, to which a switch to the default state returns.</summary>
    internal bool isDefault = false;
    internal ViewStateUiLayer uiLayer = ViewStateUiLayer.Window;

    private Func<Widget[]> _make = () => [];
    private Func<Widget[]>? _openShared;
    private bool _buildsAnew;
    private Widget[]? _templates;
    private Widget[]? _shown;

    /// <summary>
    /// The templates of the state's widgets, for whatever reads them: no layer shows these, so they stay as they were built. With
    /// none, the layers stay as they are.
    /// </summary>
    internal Widget[] widgets
    {
        get => LazyInitializer.EnsureInitialized(ref _templates, _make);
        init => (_make, _buildsAnew) = (() => value, false);
    }

    /// <summary>
    /// Builds the state's widgets, new trees at each call, when they are first asked for: every state is loaded at the first
    /// switch, and most open much later, if at all. What the state opens is built apart from <see cref="widgets"/> and handed to
    /// the pool as spare, so that the pool takes it as its instances instead of building each window a second time.
    /// </summary>
    internal Func<Widget[]> makeWidgets
    {
        init => (_make, _buildsAnew) = (value, true);
    }

    /// <summary>
    /// The widgets that this state opens as the same instances as other states (a shared template, built once); the pool takes
    /// them as its instances. <see cref="makeWidgets"/> still builds the templates that <see cref="widgets"/> answers.
    /// </summary>
    internal Func<Widget[]> openShared
    {
        init => _openShared = value;
    }

    /// <summary>What a switch to the state opens, built at its first opening: the pool keeps one instance of each.</summary>
    internal Widget[] shownWidgets =>
        LazyInitializer.EnsureInitialized(
            ref _shown,
            () =>
                _openShared is { } shared ? Spare(shared())
                : _buildsAnew ? Spare(_make())
                : widgets
        );

    /// <summary>Whether <see cref="shownWidgets"/> has been built.</summary>
    internal bool hasShownWidgets => _shown is not null;

    private static Widget[] Spare(Widget[] built)
    {
        foreach (var widget in built)
            widget.Node.IsSpare = true;
        return built;
    }

    /// <summary>Takes game view and camera from the state of the current region.</summary>
    internal bool useCurrentRegionView = false;
    internal bool changeView = false;
    internal string gameViewId = "";
    internal CameraType cameraType = CameraType.NoCamera;
    internal bool preloadDynamicContent = false;
    internal string dynamicContentRegionId = "";

    /// <summary>For regions only, since the state's name is taken as the region's id.</summary>
    internal bool manageDynamicContent = false;
    internal bool forceLoadingScreen = false;
    internal bool forceLoadingScreenOnExit = false;

    public string Id => id;
}
