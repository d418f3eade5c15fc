/*
 * Presents one station building for sale and decides whether its build button may act. UpdateModel
 * copies what is fixed by the config: name, picture, price and requirements. Refresh works out
 * what depends on the player, and runs both with a new model and on each Update, so the card
 * follows level, people and free slots while it is open. A click fires the build event when all
 * three conditions hold.
 */
using Quarrin.ConstructionOnStation;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.ViewModels.Stations;

/// <summary>A building on sale: its name, picture and price, and whether the player's level, people and free sectors allow it.</summary>
public sealed class StationStoreCardViewModel : BaseViewModelTemplate<StationBuildingConfig>
{
    [Inject]
    private readonly IPlayerFeature _player = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IInventory _inventory = null!;

    private string _nameKey = "";
    private string _icon = "";
    private string _price = "";
    private int _requiredLevel;
    private int _requiredPeople;
    private bool _isLevelMet;
    private bool _isPeopleMet;
    private bool _hasEmptySlots;

    public string NameKey
    {
        get => _nameKey;
        private set => SetField(ref _nameKey, value);
    }

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    /// <summary>Each countable of the price as its icon and amount.</summary>
    public string Price
    {
        get => _price;
        private set => SetField(ref _price, value);
    }

    public int RequiredLevel
    {
        get => _requiredLevel;
        private set => SetField(ref _requiredLevel, value);
    }

    public int RequiredPeople
    {
        get => _requiredPeople;
        private set => SetField(ref _requiredPeople, value);
    }

    public bool IsLevelMet
    {
        get => _isLevelMet;
        private set
        {
            // CanBuild has no field of its own, so each of its three inputs raises it when it
            // changes.
            if (SetField(ref _isLevelMet, value))
                OnPropertyChanged(nameof(CanBuild));
        }
    }

    public bool IsPeopleMet
    {
        get => _isPeopleMet;
        private set
        {
            if (SetField(ref _isPeopleMet, value))
                OnPropertyChanged(nameof(CanBuild));
        }
    }

    public bool HasEmptySlots
    {
        get => _hasEmptySlots;
        private set
        {
            if (SetField(ref _hasEmptySlots, value))
                OnPropertyChanged(nameof(CanBuild));
        }
    }

    /// <summary>The purchase itself checks none of these, so the card must not offer what they forbid.</summary>
    public bool CanBuild => IsLevelMet && IsPeopleMet && HasEmptySlots;

    public void BuildClicked()
    {
        // Tested again at the click, so the event does not rely on the view having disabled its
        // button.
        if (Model is not null && CanBuild)
            ConstructionOnStationEvents.BuildClick.Fire(Model);
    }

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        NameKey = Model.LocalizationName;
        Icon = Model.StoreIcon;
        // One entry per countable, parted by two spaces: 500 Soft and 20 Wood give
        // "<sprite=icons/soft>500  <sprite=icons/res_wood>20".
        Price = string.Join(
            "  ",
            ((IPaymentData)Model).Countable.Select(price => $"<sprite=icons/{IconOf(price.Key)}>{price.Value}")
        );
        // A building with no level condition asks for level 1, and one with no people condition
        // asks for 0.
        RequiredLevel = Model.Conditions.GetValueOrDefault(Constants.Currencies.Level, 1);
        RequiredPeople = Model.Conditions.GetValueOrDefault(Constants.Currencies.People);
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        // Update can call this before the card has a model.
        if (Model is null)
            return;
        IsLevelMet = Model.IsLevelRequirementsMet(_player.Level);
        IsPeopleMet = Model.IsPeopleRequirementsMet(_wallet);
        HasEmptySlots = _inventory.HasEmptySlots();
    }

    /// <summary>
    /// Soft and Hard use their bare lower-case ids as sprite names; other ids get the "res_"
    /// prefix. The comparison is case-sensitive, so "soft" would become "res_soft".
    /// </summary>
    private static string IconOf(string id) =>
        id == "Soft" || id == "Hard" ? id.ToLowerInvariant() : $"res_{id.ToLowerInvariant()}";
}
