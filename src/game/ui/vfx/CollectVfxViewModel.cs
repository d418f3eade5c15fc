/*
 * Hands an icon and the two ends of its flight to the wired walkers, then waits for the node's
 * motion animation. Both Play overloads run Setup first, so the walkers stand at the start with
 * progress 0 before the animation begins. Play does not switch the node on: after Dispose has
 * hidden it, the next user must do so, as VfxPool.Get does.
 */
using Tolvek.Core.Ui;

namespace Quarrin.UiLibrary.Vfx;

/// <summary>An icon that flies from where something was collected to where it is counted.</summary>
public sealed class CollectVfxViewModel : ViewModelBehaviour, IDisposable
{
    [Wired]
    internal ObjectPositionerBaseWalker[] resourcesList = [];

    private string _iconPath = "";

    public string IconPath
    {
        get => _iconPath;
        set
        {
            if (_iconPath == value)
                return;
            _iconPath = value;
            OnPropertyChanged();
        }
    }

    public Task<bool> Play(string iconPath, Vector3 startPoint, Vector3 endPoint)
    {
        Setup(iconPath, startPoint, endPoint);
        return AnimationService.WaitMotionAnimation(Node);
    }

    public Task<bool> Play(string iconPath, Vector3 startPoint, Vector3 endPoint, float percent)
    {
        Setup(iconPath, startPoint, endPoint);
        return AnimationService.WaitMotionAnimation(Node, percent);
    }

    public void Dispose() => Node.SetActive(false);

    private void Setup(string iconPath, Vector3 startPoint, Vector3 endPoint)
    {
        IconPath = iconPath;
        // Start comes before end, because the walkers read the points by index.
        foreach (var walker in resourcesList)
            walker.SetupPositions([startPoint, endPoint]);
    }
}
