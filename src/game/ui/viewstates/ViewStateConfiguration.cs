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

    private Lazy<Widget[]> _widgets = new([]);

    /// <summary>With none, the layers stay as they are.</summary>
    internal Widget[] widgets
    {
        get => _widgets.Value;
        init => _widgets = new(value);
    }

    /// <summary>
    /// Builds <see cref="widgets"/> when they are first asked for, at the state's first opening: every state is loaded at the
    /// first switch, and most open much later, if at all.
    /// </summary>
    internal Func<Widget[]> makeWidgets
    {
        init => _widgets = new(value);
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
