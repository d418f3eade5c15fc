/*
 * Lets a developer toggle the camera debugger's node from a cheat; IsShown and Listen are named as
 * the toggle's dependencies, one reading the state and the other registering callbacks for its
 * changes.
 */
using Quarrin.CameraModule.Debugger;
using Tolvek.Core.Cheats.Api;

namespace Quarrin.Cheats;

/// <summary>Shows and hides the drawing of the map camera's borders and rig over the game.</summary>
[CheatClass("Camera")]
[CheatSortingOrder(9000)]
public sealed class CameraDebuggerCheats(CameraDebugger? debugger = null)
{
    private Action? _changed;

    [CheatMethod("Camera Debugger", CheatMethodTypes.Toggle)]
    [CheatDependencies(nameof(IsShown), nameof(Listen))]
    public void ToggleCameraDebugger()
    {
        // Without a debugger the toggle neither logs nor notifies, and IsShown stays false.
        if (debugger is null)
            return;
        debugger.Node.SetActive(!debugger.Node.ActiveSelf);
        Log.Info($"[CHEATS]: Camera debugger switched to {debugger.Node.ActiveSelf}");
        // Runs after SetActive, so a callback that reads IsShown gets the new state.
        _changed?.Invoke();
    }

    [CheatMethod("", CheatMethodTypes.DataGetter)]
    [HideCheatView]
    public bool IsShown() => debugger?.Node.ActiveSelf == true;

    [CheatMethod("", CheatMethodTypes.Listener)]
    public void Listen(Action callback, bool subscribe)
    {
        if (subscribe)
            _changed += callback;
        else
            _changed -= callback;
    }
}
