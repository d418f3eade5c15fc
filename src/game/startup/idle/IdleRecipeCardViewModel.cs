/*
 * Turns a resource config into the values that a recipe card shows, and sends the player's request
 * to make that resource. UpdateModel copies the config into observable properties and judges level
 * and stock against the player and the wallet. CreateProcessClicked then builds a route from the
 * stored ResId and closes the surrounding popup. This class subscribes to no wallet or level
 * changes, so the card shows the state of the last UpdateModel.
 */
using Core.Flow;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Quarrin.Views.Models.ViewCollectionData;
using Quarrin.Views.Popups;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Startup.Idle;

/// <summary>
/// Stands in for the station's recipe card in the factory's recipes until that card is built: it shows the product and its
/// inputs and requests the product. Its requests close the popup, so that a second click cannot pay for a second product.
/// </summary>
public sealed class IdleRecipeCardViewModel : BaseViewModelTemplate<ResourceConfig>
{
    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IPlayerFeature _playerProvider = null!;

    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Wired]
    internal CollectionContainer _requiredResourcesContainer = null!;

    /// <summary>
    /// Goes into the route's query as it stands, next to the resource id.
    /// </summary>
    [Wired]
    internal string screen = "factory_select_resource_popup";

    private TimeSpan _timeToCreate;
    private int _packCapacity;
    private bool _hasResources;
    private string _iconRes = "";
    private string _resId = "";
    private bool _unlocked;
    private int _requiredLevel;

    public TimeSpan TimeToCreate
    {
        get => _timeToCreate;
        private set => SetField(ref _timeToCreate, value);
    }

    public int PackCapacity
    {
        get => _packCapacity;
        private set => SetField(ref _packCapacity, value);
    }

    public bool HasResources
    {
        get => _hasResources;
        private set => SetField(ref _hasResources, value);
    }

    public string IconRes
    {
        get => _iconRes;
        private set => SetField(ref _iconRes, value);
    }

    public string ResId
    {
        get => _resId;
        private set => SetField(ref _resId, value);
    }

    public bool Unlocked
    {
        get => _unlocked;
        private set => SetField(ref _unlocked, value);
    }

    public int RequiredLevel
    {
        get => _requiredLevel;
        private set => SetField(ref _requiredLevel, value);
    }

    /// <summary>
    /// Everything is recomputed from Model, so a card given another resource keeps nothing of the
    /// previous one.
    /// </summary>
    public override void UpdateModel()
    {
        var resource = Model;
        TimeToCreate = TimeSpan.FromSeconds(resource.SecondsToCreate);
        (PackCapacity, IconRes, ResId) = (resource.PackCapacity, resource.Icon, resource.Id);
        // The required level itself is enough: with PlayerLevel 5, a player at level 5 has it
        // unlocked and one at level 4 does not.
        Unlocked = _playerProvider.Level >= resource.PlayerLevel;
        RequiredLevel = resource.PlayerLevel;
        var missing = resource.GetMissingConsumptionResources(_wallet);
        // Stock is judged through the price of what is missing: a hard price below 1 counts as
        // having the resources.
        HasResources = _configManager.GetHardPriceForComponentPurchase(missing) < 1;
        // Inputs and amounts are paired by position, so ConsumptionPerPack needs an entry for each
        // input. Holding exactly the amount suffices: a need of 4 is met by 4 in the wallet, not
        // by 3.
        _requiredResourcesContainer.SyncWithCollection(
            resource.ConsumptionResources.Select(
                (input, i) =>
                    new ResourceData(
                        input,
                        resource.ConsumptionPerPack[i],
                        resource.ConsumptionPerPack[i] <= _wallet.GetCurrencyAmount(input)
                    )
            )
        );
    }

    public void CreateProcessClicked()
    {
        // The route is started but not awaited, so the popup closes without waiting for its
        // outcome.
        _appRouter.Run(new AppPath($"Factory/CreateProcess?resourceId={ResId}&screen={screen}")).Forget();
        ClosePopup();
    }

    /// <summary>The inputs are bought in a popup of their own, over which the recipes need not stay.</summary>
    public void ClosePopup() => Node.GetInParent<FactorySelectResPopup>()?.Close();
}
