/*
 * Shows one StorageResourceDto, the Model, as a card. Subscribe binds the model's values to the
 * layout, and SubscribeUi sends a press up the node tree to the enclosing StorageWindowWidget,
 * which passes the model on to its presenter.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Storage;

/// <summary>A resource's card in the storage window: its icon, name and count, dimmed while it is locked.</summary>
public sealed class StorageResourceCardViewModel : UiSubscribedReactiveViewModelTemplate<StorageResourceDto>
{
    [Wired]
    internal ViewModelState isAvailableState = null!;

    [Wired]
    internal LocalizedProperty[] resourceNameText = [];

    [Wired]
    internal LocalizedProperty[] resourceCountText = [];

    [Wired]
    internal Image[] resourceIcons = [];

    [Wired]
    internal Button[] clickCardButtons = [];

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.BindState(Model.IsAvailable, isAvailableState);
        subscriptionHandler.BindToText(Model.Name, resourceNameText);
        subscriptionHandler.Bind(Model.Icon, resourceIcons);
        subscriptionHandler.BindToText(Model.Count, resourceCountText);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(
            clickCardButtons,
            () =>
            {
                // Model is read at the press, not at the binding, so the press concerns the
                // resource the card holds at that moment. Without a model or an enclosing window
                // it does nothing.
                if (Model is not null)
                    Node.GetInParent<StorageWindowWidget>()?.ClickResource(Model);
            }
        );
}
