using Tolvek.Engine.Animation;

namespace Quarrin.Tutorial.Dialogues;

/// <summary>Pops the bubble through its animator; the clip's end event, or the bubble being switched off, ends the run.</summary>
public sealed class DialogueBubbleAnimation : Component
{
    [Wired]
    internal Animator dialogueBubbleAnimator = null!;

    [Wired]
    internal string triggerName = "Show";

    private TaskCompletionSource<bool>? _taskCompletionSource;

    public Task<bool> Run()
    {
        Complete(false);
        var pending = _taskCompletionSource = new TaskCompletionSource<bool>();
        dialogueBubbleAnimator.SetTrigger(triggerName);
        return pending.Task;
    }

    public void Complete(bool value) => _taskCompletionSource?.TrySetResult(value);

    /// <summary>Called by the event at the end of the bubble's clip.</summary>
    public void Finished() => Complete(true);

    protected override void OnDisable() => Complete(false);
}
