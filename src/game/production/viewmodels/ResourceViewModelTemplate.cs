/*
 * Turns a ResourceConfig into the bindable state of a resource cell and passes its taps on.
 * UpdateModel reads the factory provider, the wallet, the player's level and the new-item provider
 * in one pass, and the values stand until it runs again. The two click methods change nothing in
 * the cell; they only hand the model's id to the popup presenter.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Storage;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Tolvek.Core.Model;

namespace Quarrin.Views.ViewModels;

/// <summary>A resource cell with its stock, its level lock and its new mark; a tap opens the resource's popup.</summary>
public sealed class ResourceViewModelTemplate : BaseViewModelTemplate<ResourceConfig>
{
    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IPlayerFeature _player = null!;

    [Inject]
    private readonly INewToPlayerFeature _newItemsProvider = null!;

    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly IResourcePopupOpenPresenter _popupOpenPresenter = null!;

    /// <summary>
    /// Handed unchanged to the popup presenter with the click in ShowResourcePopupClicked.
    /// </summary>
    [Wired]
    internal string _resourcePopupShowReason = "";

    private bool _isAvailable;
    private BigInteger _count;
    private string _resourceId = "";
    private string _resourceIcon = "";
    private string _resourceBg = "";
    private bool _isClosed;
    private bool _isNew;
    private int _level;

    public bool IsAvailable
    {
        get => _isAvailable;
        private set => SetField(ref _isAvailable, value);
    }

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

    public int Level
    {
        get => _level;
        private set => SetField(ref _level, value);
    }

    public override void UpdateModel()
    {
        var resource = Model;
        // Both conditions must hold, and the provider is asked whether the factory is built only
        // once it has said that the factory is available.
        IsAvailable =
            _factoryProvider.FactoryIsAvailable(resource.FactoryId) && _factoryProvider.FactoryIsBuilt(resource.FactoryId);
        (ResourceId, ResourceIcon, ResourceBg) = (resource.Id, resource.Icon, resource.BgIconPath);
        Count = _wallet.GetCurrencyAmount(resource.Id);
        Level = resource.PlayerLevel;
        // Uses the Level assigned on the line before. A resource of level 8 is closed for a player
        // at 7 and open from 8 on.
        IsClosed = _player.Level < Level;
        // Depends on IsClosed, so it has to come after it: a locked resource is not marked as new,
        // and the provider is not even asked about it.
        IsNew = !IsClosed && _newItemsProvider.IsNew(resource.Id);
    }

    /// <summary>
    /// The id comes from Model at the time of the click, not from the copied ResourceId property.
    /// </summary>
    public void ShowResourcePopupClicked() => _popupOpenPresenter.OnClick(Model.Id, _resourcePopupShowReason);

    public void ShowFactoryPopupClicked() => _popupOpenPresenter.TapResource(Model.Id);
}
