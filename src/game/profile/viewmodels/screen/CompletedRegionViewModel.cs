/*
 * Binds the icon of the region's model to a single image, with no click handling, so the row is
 * for display alone.
 */
using Quarrin.Presenters.Profile.Screen;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.Profile.ProfileAvatarViewModels;

/// <summary>A region whose orders are all done.</summary>
public sealed class CompletedRegionViewModel : ReactiveViewModelTemplate<CompletedRegionDto>
{
    [Wired]
    internal Image _regionImage = null!;

    protected override void Subscribe(SubscriptionHandler handler) => handler.Bind(Model.Icon, _regionImage);
}
