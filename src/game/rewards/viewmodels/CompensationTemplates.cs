using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.Rewards;

/// <summary>A resource given up in an exchange: its icon and how much went.</summary>
public sealed class CompensationResourceTemplate : BaseViewModelTemplate<CompensationResourceDto>
{
    private string _icon = "";
    private int _amount;

    public string IconPath
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public int Amount
    {
        get => _amount;
        private set => SetField(ref _amount, value);
    }

    public override void UpdateModel()
    {
        if (Model is { } resource)
            (IconPath, Amount) = (resource.Countable.IconPath, resource.Amount);
    }
}

/// <summary>The arrow between what went and what came.</summary>
public sealed class CompensationArrowTemplate : BaseViewModelTemplate<CompensationArrowDto>
{
    public override void UpdateModel() { }
}

/// <summary>What an exchange turned into: its icon and amount.</summary>
public sealed class CompensationCountableTemplate : BaseViewModelTemplate<ResultCountableDto>
{
    private string _icon = "";
    private int _amount;

    public string IconPath
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public int Amount
    {
        get => _amount;
        private set => SetField(ref _amount, value);
    }

    public override void UpdateModel()
    {
        if (Model is { } result)
            (IconPath, Amount) = (result.IconPath, result.Amount);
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
