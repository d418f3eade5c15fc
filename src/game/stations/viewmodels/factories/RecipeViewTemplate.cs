/*
 * Turns a resource config into the bindable state of one recipe card and carries the card's clicks
 * outward. UpdateModel reads the player's level and the wallet at the moment it runs and rebuilds
 * the input list; it must run before CreateProcessClicked, which sends the ResId stored there.
 * Selection goes to a callback set by the owner, while the production request goes through the app
 * router. Index, IsQueueFull and the two bubble flags are set from outside and survive
 * UpdateModel.
 */
using Core.Flow;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Quarrin.Views.Models.ViewCollectionData;
using Quarrin.Views.Popups;
using Quarrin.Views.ViewModels;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.ViewModels.Stations;

/// <summary>
/// One recipe in a factory's recipes: the product, its pack and time, its level and inputs. Its request also closes the popup,
/// so that a second click cannot pay for a second product.
/// </summary>
public sealed class RecipeViewTemplate : BaseViewModelTemplate<ResourceConfig>
{
    public const string DefaultScreen = "factory_select_resource_popup";

    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IPlayerFeature _playerProvider = null!;

    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Wired]
    internal ResourceViewModelTemplate? _resourceView;

    [Wired]
    internal CollectionContainer _requiredResourcesContainer = null!;

    [Wired]
    internal string screen = DefaultScreen;

    /// <summary>
    /// May be left unset: ClosePopup then searches the node's parents, and does nothing when no
    /// popup turns up there either.
    /// </summary>
    [Wired]
    internal FactorySelectResPopup? popup;

    private readonly List<ResourceData> _inputs = [];
    private int _packCapacity;
    private TimeSpan _timeToCreate;
    private bool _hasResources;
    private bool _isShowBubble;
    private bool _isShowBubbleNoFreeSlots;
    private bool _isQueueFull;
    private string _iconRes = "";
    private int _resCount;
    private string _resId = "";
    private Action<string>? _onSelect;
    private int _index;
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

    public int Index
    {
        get => _index;
        set => SetField(ref _index, value);
    }

    public bool HasResources
    {
        get => _hasResources;
        private set => SetField(ref _hasResources, value);
    }

    public bool IsShowBubble
    {
        get => _isShowBubble;
        private set => SetField(ref _isShowBubble, value);
    }

    public bool IsShowBubbleNoFreeSlots
    {
        get => _isShowBubbleNoFreeSlots;
        private set => SetField(ref _isShowBubbleNoFreeSlots, value);
    }

    public bool IsQueueFull
    {
        get => _isQueueFull;
        set => SetField(ref _isQueueFull, value);
    }

    public string IconRes
    {
        get => _iconRes;
        private set => SetField(ref _iconRes, value);
    }

    public int ResCount
    {
        get => _resCount;
        private set => SetField(ref _resCount, value);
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

    public void SetSelectCallback(Action<string>? onSelect) => _onSelect = onSelect;

    /// <summary>
    /// The request is started but not awaited, so the popup closes without waiting for its outcome.
    /// </summary>
    public void CreateProcessClicked()
    {
        _appRouter.Run(new AppPath($"Factory/CreateProcess?resourceId={ResId}&screen={screen}")).Forget();
        ClosePopup();
    }

    /// <summary>The inputs are bought in a popup of their own, over which the recipes need not stay.</summary>
    public void ClosePopup() => (popup ?? Node.GetInParent<FactorySelectResPopup>())?.Close();

    public void ShowBubble() => IsShowBubble = true;

    public void ShowBubbleNoFreeSlots() => IsShowBubbleNoFreeSlots = true;

    /// <summary>
    /// Showing one bubble does not hide the other, so this clears both flags together.
    /// </summary>
    public void ResetBubble() => IsShowBubble = IsShowBubbleNoFreeSlots = false;

    /// <summary>
    /// Reads the id from the nested resource view, not from this card's own Model, and does nothing
    /// while the callback, the view or the view's model is missing.
    /// </summary>
    public void OnSelect()
    {
        if (_onSelect is not null && _resourceView?.Model is { } resource)
            _onSelect(resource.Id);
    }

    public override void UpdateModel()
    {
        if (Model is not { } resource)
            return;
        _resourceView?.SetModel(resource);
        TimeToCreate = TimeSpan.FromSeconds(resource.SecondsToCreate);
        PackCapacity = resource.PackCapacity;
        Unlocked = _playerProvider.Level >= resource.PlayerLevel;
        IconRes = resource.Icon;
        ResCount = resource.PackCapacity;
        ResId = resource.Id;
        RequiredLevel = resource.PlayerLevel;
        // Derived from a price, not from the amounts: the card counts as supplied when buying the
        // missing inputs would cost less than 1 of hard currency, while the flags of the single
        // inputs below compare amounts.
        HasResources = _configManager.GetHardPriceForComponentPurchase(resource.GetMissingConsumptionResources(_wallet)) < 1;
        // The list is reused between updates, so without the Clear the inputs of the earlier run
        // would stay in front of the new ones.
        _inputs.Clear();
        for (var i = 0; i < resource.ConsumptionResources.Count; i++)
        {
            // ConsumptionPerPack runs parallel to ConsumptionResources and needs an amount at each
            // of its indexes. An input needing 4 is marked as held with 4 in the wallet and as
            // short with 3.
            var count = resource.ConsumptionPerPack[i];
            _inputs.Add(
                new ResourceData(
                    resource.ConsumptionResources[i],
                    count,
                    count <= _wallet.GetCurrencyAmount(resource.ConsumptionResources[i])
                )
            );
        }
        _requiredResourcesContainer.SyncWithCollection(_inputs);
    }
}
