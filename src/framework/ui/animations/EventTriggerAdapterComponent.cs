using Tolvek.Engine.Animation;

namespace ZodiDovovodez.Ui.Animations;

/// <summary>Lets an animation event of one animator set a trigger of another.</summary>
public sealed class EventTriggerAdapterComponent : Component
{
    [Wired]
    internal Animator animator = null!;

    public void AnimTrigger(string animTriggerName) => animator.SetTrigger(animTriggerName);
}
