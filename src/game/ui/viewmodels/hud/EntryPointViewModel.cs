/*
 * Looks up one entry point by the wired type and binds its IsActive value twice: to whether the
 * content nodes are active and to whether the buttons can be pressed. Both follow the same value,
 * so they change together.
 */
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.Hud;

/// <summary>Keeps controls hidden and disabled until their entry point is activated.</summary>
public sealed class EntryPointViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IEntryPointPresenter _presenter = null!;

    [Wired]
    internal EntryPoint type = default;

    [Wired]
    internal Node[] content = [];

    [Wired]
    internal Button[] buttons = [];

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        var isActive = _presenter.GetEntryPoint(type).IsActive;
        subscriptionHandler.BindActivity(isActive, content);
        subscriptionHandler.BindInteractable(isActive, buttons);
    }
}
