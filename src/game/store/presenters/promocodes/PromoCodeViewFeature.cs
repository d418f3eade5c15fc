using Quarrin.Model.Configs;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;

namespace Quarrin.PromoCodeViewFeature.Impl;

/// <summary>The popup reads its status from the UI context every frame, so setting it here is all it takes to change the view.</summary>
public sealed class PromoCodeViewFeature(IViewStateMachine viewStateMachine, IUiContext uiContext) : IPromoCodeViewFeature
{
    public Task ShowPromoCodePopup() => viewStateMachine.SwitchTo(ViewStates.PromoCodePopup);

    public void SetPromoCodeStatus(PromoCodeStatus status) => uiContext.PromoCodeInfo.SetPromoCodeStatus(status);
}
