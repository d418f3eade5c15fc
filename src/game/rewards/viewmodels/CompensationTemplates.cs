using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>A resource given up in an exchange: its picture and how much went.</summary>
public sealed class CompensationResourceTemplate : ReactiveViewModelTemplate<CompensationResourceDto>
{
    [Wired]
    internal ResourceIconWidget _resource = null!;

    [Wired]
    internal LocalizedProperty _amount = null!;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        var resource = Model.Resource;
        _resource.SetModel(handler, resource.BgIcon, resource.Icon, resource.Name, resource.NameColor);
        handler.BindToText(Model.Amount, _amount);
    }
}

/// <summary>The arrow between what went and what came.</summary>
public sealed class CompensationArrowTemplate : ReactiveViewModelTemplate<CompensationArrowDto>
{
    protected override void Subscribe(SubscriptionHandler handler) { }
}

/// <summary>What an exchange turned into: its icon and amount.</summary>
public sealed class CompensationCountableTemplate : ReactiveViewModelTemplate<ResultCountableDto>
{
    [Wired]
    internal Image _icon = null!;

    [Wired]
    internal LocalizedProperty _amount = null!;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Bind(Model.Icon, _icon);
        handler.BindToText(Model.Amount, _amount);
    }
}

/// <summary>A countable with an amount of its own, following its icon and value as they change.</summary>
public sealed class CountableValueViewModel : ReactiveViewModelTemplate<CountableValueDto>
{
    [Wired]
    internal Image _icon = null!;

    [Wired]
    internal Text _amount = null!;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Bind(Model.Icon, _icon);
        handler.BindToText(Model.Value, _amount);
    }
}
