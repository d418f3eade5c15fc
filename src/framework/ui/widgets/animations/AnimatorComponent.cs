using Tolvek.Engine.Animation;
using Tolvek.Widgets.Api;

namespace Tolvek.Widgets.Extensions;

/// <summary>A widget animation that an animator carries out, under an id that the content chooses.</summary>
public abstract class AnimatorComponent : WidgetExtension, IWidgetAnimation
{
    [Wired]
    internal string _id = null!;

    [Wired]
    internal Animator _animator = null!;

    public string GetId() => _id;

    public abstract Task Play();

    public abstract void Stop();
}
