using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Views.Deals;

/// <summary>The tab of a deals category, marked while the scroll stands on it; a tap asks to go there.</summary>
public sealed class DealsResourceCategoryTabTemplate : ReactiveViewModelTemplate<DealsResourceCategoryTabDto>
{
    [Wired]
    internal Image? _targetResourceIcon;

    [Wired]
    internal Image? _targetResourceBgIcon;

    [Wired]
    internal Node? _defaultState;

    [Wired]
    internal Node? _selectedState;

    [Wired]
    internal Button? _button;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(Model.TargetResourceDto.Icon, _targetResourceIcon);
        // A tab that draws no backdrop behind its good leaves it out: that is no missing reference.
        if (_targetResourceBgIcon is not null)
            subscriptionHandler.Bind(Model.TargetResourceDto.BgIcon, _targetResourceBgIcon);
        subscriptionHandler.BindActivity(Model.IsSelected, _selectedState, _defaultState);
        var id = Model.Id;
        subscriptionHandler.BindOnClick(_button, () => Node.GetInParent<DealsWidget>()?.ClickTab(id));
    }
}
