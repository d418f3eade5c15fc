/*
 * Sets an animator trigger when the window has opened or is about to close, and lists itself among
 * the window's blockers for a set number of seconds.
 */
using Tolvek.Core.Ui;
using Tolvek.Core.Ui.Interfaces;
using Tolvek.Engine.Animation;

namespace Tolvek.Core;

/// <summary>Plays a window's opening and closing animations, and holds the window until they are over.</summary>
public sealed class AnimatorTransitionExtension()
    : WindowExtension(ExtensionUsageMethod.AfterOpen | ExtensionUsageMethod.BeforeClose),
        IWindowBlocker
{
    [Wired]
    internal Animator animator = null!;

    [Wired]
    internal string openTriggerName = null!;

    /// <summary>
    /// Seconds the window is held; the animation's real length is not read here, so a change to one
    /// calls for a look at the other.
    /// </summary>
    [Wired]
    internal float openDuration;

    [Wired]
    internal string closeTriggerName = null!;

    [Wired]
    internal float closeDuration;

    public override void OnAfterWindowOpened() => Play(openTriggerName, openDuration, ParentWindow.OpenBlockers).Forget();

    public override void OnBeforeWindowClosed() => Play(closeTriggerName, closeDuration, ParentWindow.CloseBlockers).Forget();

    private async Task Play(string trigger, float duration, List<IWindowBlocker> blockers)
    {
        animator.SetTrigger(trigger);
        // Added before the first await, so the blocker is listed by the time the callback returns.
        blockers.Add(this);
        await Wait.Seconds(duration);
        blockers.Remove(this);
    }
}
