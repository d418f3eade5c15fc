/*
 * Holds what one resource cell displays and notifies its bindings only when a value differs from
 * the one before. A caller fills it through one of the two SetData overloads, one reading the
 * amount from the wallet and the other taking it as an argument. Both weigh the resource's level
 * against the player's to decide whether the cell is closed. The cell does not follow the wallet
 * or the player's level, so it must be filled again after either changes.
 */
using System.Runtime.CompilerServices;
using Quarrin.Model.Configs;
using Quarrin.NewToPlayer;
using Quarrin.Profile;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>A resource cell that is not a scene component, filled from a resource row or from an id and an amount.</summary>
public sealed class ResourceView(
    IConfigService configService,
    IWallet wallet,
    IPlayerFeature playerFeature,
    INewToPlayerFeature newToPlayerFeature
) : ViewModel
{
    private BigInteger _count;
    private string _resourceId = "";
    private string _resourceIcon = "";
    private bool _isClosed = false;
    private bool _isNew = false;
    private bool _hasResources = false;
    private int _allCountResInStorage = 0;
    private int _level = 0;

    public BigInteger Count
    {
        get => _count;
        private set => Set(ref _count, value);
    }

    public string ResourceId
    {
        get => _resourceId;
        private set => Set(ref _resourceId, value);
    }

    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => Set(ref _resourceIcon, value);
    }

    public bool IsClosed
    {
        get => _isClosed;
        private set => Set(ref _isClosed, value);
    }

    public bool IsNew
    {
        get => _isNew;
        private set => Set(ref _isNew, value);
    }

    public bool HasResources
    {
        get => _hasResources;
        private set => Set(ref _hasResources, value);
    }

    public int AllCountResInStorage
    {
        get => _allCountResInStorage;
        private set => Set(ref _allCountResInStorage, value);
    }

    public int Level
    {
        get => _level;
        private set => Set(ref _level, value);
    }

    public void SetData(ResourceConfig resource)
    {
        (ResourceId, ResourceIcon) = (resource.Id, resource.Icon);
        Count = wallet.GetCurrencyAmount(resource.Id);
        Level = resource.PlayerLevel;
        // Level has to be assigned before this line reads it. A resource of level 5 is closed to a
        // player of level 4 and open at level 5.
        IsClosed = playerFeature.Level < Level;
        // A closed resource is not marked new, and the feature is not asked about it.
        IsNew = !IsClosed && newToPlayerFeature.IsNew(resource.Id);
    }

    public void SetData(string resourceId, int count, bool hasResources)
    {
        // An id without a configuration row still fills the cell: it keeps the given id, has an
        // empty icon and counts as level 0.
        var resource = configService.Get<ResourceConfig>(resourceId);
        (ResourceId, ResourceIcon) = (resource?.Id ?? resourceId, resource?.Icon ?? "");
        Count = count;
        AllCountResInStorage = (int)wallet.GetCurrencyAmount(resourceId);
        HasResources = hasResources;
        Level = resource?.PlayerLevel ?? 0;
        IsClosed = playerFeature.Level < Level;
    }

    /// <summary>
    /// The caller's name becomes the property name, so this is to be called from the property's own
    /// setter. The field is written before the notification, so a handler that reads the property
    /// sees the new value.
    /// </summary>
    private void Set<T>(ref T field, T value, [CallerMemberName] string? name = null)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        OnPropertyChanged(name);
    }
}
