using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.UiLibrary;
using Tolvek.Core.Framework.Ui.Adapters.Extensions;

namespace Quarrin.Views.Orders;

/// <summary>A resource that the running deliveries ask for, with how much of it the player holds.</summary>
public sealed class CountableViewModelTemplate : BaseViewModelTemplate<ICountableModel>
{
    private string _icon = "";
    private string _count = "";

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public string Count
    {
        get => _count;
        private set => SetField(ref _count, value);
    }

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        Icon = Model.IconPath;
        Count = Model.Amount.ConvertToShortString();
    }
}
