namespace Tolvek.Widgets.Extensions.Handlers;

/// <summary>Lets an animation event or a UI event stop a widget's animator animation.</summary>
public sealed class StopAnimationHandler : Component
{
    [Wired]
    internal PlayStateAnimatorExtension _extension = null!;

    public void Stop() => _extension.Stop();
}
