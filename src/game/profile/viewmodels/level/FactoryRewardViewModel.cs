/*
 * Fills the factory page from the single reward given to ShowReward. The icon comes from the
 * reward's own config, while the name and the consumed resources come from the factory that the
 * inventory holds under the reward's id.
 */
using Quarrin.Model.Items;
using Quarrin.Model.ViewCollectionData;
using Quarrin.UiLibrary;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>A page for each new factory: its picture, its name and what it consumes.</summary>
public sealed class FactoryRewardViewModel : OneByOneRewardViewModel
{
    [Inject]
    private readonly IInventory _inventory = null!;

    [Wired]
    internal CollectionContainer? _container;

    private string _factoryName = "";
    private string _factoryIcon = "";

    /// <summary>
    /// LevelUpViewModel shows pages in ascending order, so this one follows the default page, whose
    /// order is 1.
    /// </summary>
    public override int Order => 3;

    public string FactoryName
    {
        get => _factoryName;
        private set => SetField(ref _factoryName, value);
    }

    public string FactoryIcon
    {
        get => _factoryIcon;
        private set => SetField(ref _factoryIcon, value);
    }

    protected override void ShowReward(BaseRewardData reward)
    {
        var factory = _inventory.Get<Factory>(reward.Config.RewardId);
        FactoryIcon = reward.Config.Icon;
        if (factory is null)
            return;
        FactoryName = factory.Config.FactoryName;
        _container?.SyncWithCollection(factory.Config.ConsumableResources.ToList());
    }
}
