/*
 * Exposes one resource's icon for binding; FactoryRewardViewModel fills its container from the
 * resources that the factory's config lists as consumable.
 */
using Quarrin.Model.Configs;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>A resource that a new factory consumes.</summary>
public sealed class ConsumedResourceViewModel : BaseViewModelTemplate<ResourceConfig>
{
    private string _icon = "";

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public override void UpdateModel() => Icon = Model.Icon;
}
