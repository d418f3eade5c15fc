using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Profile.Screen;

public interface IAvatarNotAvailablePresenter
{
    Task GoToStore();
}

/// <summary>The popup that tells how avatars are earned, and leads to the shop's locomotives.</summary>
public sealed class AvatarNotAvailablePresenter(IOpenShopService shopPresenter, IUiViewSwitchService uiViewSwitchService)
    : IAvatarNotAvailablePresenter
{
    public async Task GoToStore()
    {
        await uiViewSwitchService.SwitchToPrevious();
        // No card is picked out: any locomotive earns its avatar.
        await shopPresenter.OpenShopWithTrainsCategoryAndHighlightCard("", "avatar_not_available");
    }
}
