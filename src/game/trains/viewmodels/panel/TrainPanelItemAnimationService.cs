using Quarrin.UiLibrary;
using Quarrin.UiLibrary.Animations;
using Tolvek.Engine.Animation;

namespace Quarrin.Views.Trains.Panel;

/// <summary>The two looks of a train panel card: at rest, and while its load is collected.</summary>
public sealed class TrainPanelItemAnimationService : BaseAnimationViewModel<TrainPanelItemViewModel>
{
    [Wired]
    internal Animator _animator = null!;

    [Wired]
    internal string _collectName = "Collect";

    [Wired]
    internal string _idleName = "Idle";

    public Task<bool> PlayCollect() => AnimationService.RunMotionAnimation(_animator, _collectName, 0);

    public void PlayIdle()
    {
        if (!_animator.GetState(0).IsName(_idleName))
            _animator.Play(_idleName, 0);
    }
}
