using Quarrin.Presenters.Production;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewServices.MissingResourceFlow;

/// <summary>A missing resource in a list: its icon on its background, and its count where the layout shows one.</summary>
public sealed class MissingResourceTemplate : UiSubscribedReactiveViewModelTemplate<StorageResourceCountDto>
{
    [Wired]
    internal Image[] resourceIcons = [];

    [Wired]
    internal Image[] resourceIconBgs = [];

    [Wired]
    internal LocalizedProperty[]? resourceCountText;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(Model.Icon, resourceIcons);
        subscriptionHandler.Bind(Model.BgIcon, resourceIconBgs);
        if (resourceCountText is not null)
            subscriptionHandler.BindToText(Model.Count, resourceCountText);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }
}
