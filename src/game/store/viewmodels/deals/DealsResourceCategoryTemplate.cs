using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.Views.Deals;

/// <summary>One category of the deals: the resource the deals give, how much of it is stored, and its cards.</summary>
public sealed class DealsResourceCategoryTemplate : ReactiveViewModelTemplate<DealsResourceCategoryDto>
{
    [Wired]
    internal LocalizedProperty? _targetResourceName;

    [Wired]
    internal Graphic? _targetResourceNameColor;

    [Wired]
    internal Image? _targetResourceIcon;

    [Wired]
    internal LocalizedProperty? _targetResourceCount;

    [Wired]
    internal AnimatedCollectionContainer? _deals;

    [Wired]
    internal WidgetAnimation? _pulseAnimation;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        var target = Model.TargetResourceDto;
        subscriptionHandler.BindToText(target.Resource.Name, _targetResourceName);
        subscriptionHandler.Bind(target.Resource.NameColor, _targetResourceNameColor);
        subscriptionHandler.Bind(target.Resource.Icon, _targetResourceIcon);
        subscriptionHandler.BindToText(target.Count, _targetResourceCount);
        if (_deals is not null)
            subscriptionHandler.Bind(Model.DealCards, _deals);
        var icon = _targetResourceIcon?.Node ?? Node;
        subscriptionHandler.Handle(Model.TransferAnimation.SetPositionFunc(() => icon.Position));
        subscriptionHandler.Handle(Model.PulseStart.Subscribe(() => _pulseAnimation?.Play().Forget()));
        subscriptionHandler.Handle(Model.PulseFinish.Subscribe(() => _pulseAnimation?.Stop()));
    }
}
