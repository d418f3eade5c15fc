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
    internal Animator _animator = null!;

    [Wired]
    internal string _openTriggerName = null!;

    [Wired]
    internal float _openDuration;

    [Wired]
    internal string _closeTriggerName = null!;

    [Wired]
    internal float _closeDuration;

    public override void OnAfterWindowOpened() => Play(_openTriggerName, _openDuration, ParentWindow.OpenBlockers).Forget();

    public override void OnBeforeWindowClosed() => Play(_closeTriggerName, _closeDuration, ParentWindow.CloseBlockers).Forget();

    private async Task Play(string trigger, float duration, List<IWindowBlocker> blockers)
    {
        _animator.SetTrigger(trigger);
        blockers.Add(this);
        await Wait.Seconds(duration);
        blockers.Remove(this);
    }
}
