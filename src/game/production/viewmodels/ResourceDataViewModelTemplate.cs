/*
 * Turns a ResourceData record into properties that a cell can bind to. UpdateModel does the work:
 * it joins the record with the resource's config, the wallet's amount and the player's level, and
 * writes the results through private setters. Nothing here listens to the wallet or the player, so
 * the cell shows what held when UpdateModel last ran.
 */
using Quarrin.Model.Configs;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Quarrin.Views.Models.ViewCollectionData;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Views.ViewModels;

/// <summary>A resource cell fed by a plain record: an amount that is asked for, beside what the storage holds.</summary>
public sealed class ResourceDataViewModelTemplate : BaseViewModelTemplate<ResourceData>
{
    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IPlayerFeature _player = null!;

    private BigInteger _count;
    private string _resourceId = "";
    private string _resourceIcon = "";
    private string _resourceBg = "";
    private bool _isClosed = false;
    private bool _isNew = false;
    private bool _hasResources = false;
    private int _allCountResInStorage = 0;
    private int _level = 0;

    public BigInteger Count
    {
        get => _count;
        private set => SetField(ref _count, value);
    }

    public string ResourceId
    {
        get => _resourceId;
        private set => SetField(ref _resourceId, value);
    }

    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    public string ResourceBg
    {
        get => _resourceBg;
        private set => SetField(ref _resourceBg, value);
    }

    public bool IsClosed
    {
        get => _isClosed;
        private set => SetField(ref _isClosed, value);
    }

    public bool IsNew
    {
        get => _isNew;
        private set => SetField(ref _isNew, value);
    }

    public bool HasResources
    {
        get => _hasResources;
        private set => SetField(ref _hasResources, value);
    }

    public int AllCountResInStorage
    {
        get => _allCountResInStorage;
        private set => SetField(ref _allCountResInStorage, value);
    }

    public int Level
    {
        get => _level;
        private set => SetField(ref _level, value);
    }

    public override void UpdateModel()
    {
        var data = Model;
        // The config may be missing: the cell then keeps the record's own id, has empty icon paths
        // and gets level 0.
        var resource = _configManager.Get<ResourceConfig>(data.Resource);
        (ResourceId, ResourceIcon, ResourceBg) = (
            resource?.Id ?? data.Resource,
            resource?.Icon ?? "",
            resource?.BgIconPath ?? ""
        );
        // This is the amount the record asks for; what the player owns goes to
        // AllCountResInStorage.
        Count = data.Count;
        AllCountResInStorage = (int)_wallet.GetCurrencyAmount(data.Resource);
        // Taken from the record as it is, not worked out from the two amounts above, so whoever
        // fills the record decides it.
        HasResources = data.HasResources;
        Level = resource?.PlayerLevel ?? 0;
        // Reads the Level set just above, so the order matters. With a required level of 5, a
        // player at 4 sees the cell closed and a player at 5 sees it open.
        IsClosed = _player.Level < Level;
    }
}
