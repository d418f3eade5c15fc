/*
 * Binds the presenter's notification count to the button's texts and its has-any flag to the
 * notice node. The widget computes nothing itself, and it handles no press, which is why
 * SubscribeUi is empty.
 */
using Quarrin.Presenters.Storage;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Storage;

/// <summary>The HUD's storage button with its notice, which shows while the storage is full.</summary>
public sealed class HudButtonStorageWidget : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IHudStorageButtonPresenter _presenter = null!;

    [Wired]
    internal LocalizedProperty[] countTexts = [];

    [Wired]
    internal Node? hasNotificationsState;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.BindToText(_presenter.NotificationsCount, countTexts);
        subscriptionHandler.Bind(_presenter.HasAnyNotifications, new SingleState(hasNotificationsState));
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }
}
