using Tolvek.Core.Ui;

namespace Quarrin.Tutorial.Window;

/// <summary>Told when a show animation has reached its end.</summary>
public abstract class MechanimCallbackHandler : ViewModelBehaviour
{
    public abstract void HandleAnimationCompletion();
}

/// <summary>Sits beside an animator; the event at the end of its show clip calls <see cref="AnimationCompletedHandler"/>.</summary>
public sealed class MechanimAdapter : Component
{
    [Wired]
    internal MechanimCallbackHandler callbackHandler = null!;

    public void AnimationCompletedHandler() => callbackHandler.HandleAnimationCompletion();
}
