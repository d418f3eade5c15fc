using Quarrin.UiLibrary.Animations;
using Quarrin.Views.Panels;
using Tolvek.Engine.Animation;

namespace Quarrin.Views.Services;

/// <summary>Opens and closes the people panel through its animator's flag.</summary>
public sealed class PeoplePanelAnimationService : BaseAnimationViewModel<PeoplePanelExpander>
{
    [Wired]
    internal Animator panelAnimator = null!;

    [Wired]
    internal string expandTrigger = "Expanded";

    public void SetExpanded(bool expanded) => panelAnimator.SetBool(expandTrigger, expanded);
}
