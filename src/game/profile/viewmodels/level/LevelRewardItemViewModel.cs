/*
 * Copies one reward's icon and amount into bindable properties; DefaultRewardViewModel later reads
 * the item's model and node position to start its flight to the counter.
 */
using Quarrin.Model.ViewCollectionData;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>One reward of a level: its picture and how many.</summary>
public sealed class LevelRewardItemViewModel : BaseViewModelTemplate<BaseRewardData>
{
    private string _icon = "";
    private int _amount;

    public string Icon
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
        Icon = Model.Config.Icon;
        Amount = Model.Amount;
    }
}
