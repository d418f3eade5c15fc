using Quarrin.Model.Extensions;
using Quarrin.UiLibrary;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Views.Orders;

/// <summary>One resource of the player, by its icon and how much is held, as a collection shows it counting up.</summary>
public sealed class MiningOrderResourceViewModelTemplate : BaseViewModelTemplate<string>
{
    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    private string _resourcesIcon = "";
    private int _resourcesCount;

    public string ResourcesIcon
    {
        get => _resourcesIcon;
        private set => SetField(ref _resourcesIcon, value);
    }

    /// <summary>The collect animation counts it up from the amount before the collect.</summary>
    public int ResourcesCount
    {
        get => _resourcesCount;
        set => SetField(ref _resourcesCount, value);
    }

    public override void UpdateModel()
    {
        ResourcesIcon = _configManager.GetResourceIconPath(Model);
        ResourcesCount = (int)_wallet.GetCurrencyAmount(Model);
    }
}
