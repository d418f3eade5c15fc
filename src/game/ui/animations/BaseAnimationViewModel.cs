namespace Quarrin.UiLibrary.Animations;

/// <summary>The base of a feature's animation component: it knows the view whose objects it animates.</summary>
public abstract class BaseAnimationViewModel<T> : Component
    where T : class
{
    [Wired]
    internal T viewModel = null!;

    public T ViewModel => viewModel;
}
