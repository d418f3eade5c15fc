/*
 * UpdateModel copies one product's configuration and the count of products not shown from the
 * Model into properties, then picks one of three state templates for the slot. The choice looks
 * first at the slot's sorting order, then compares the player's level with the level the product
 * asks for. The new-items feature is asked only when the product turns out to be open. The three
 * classes at the end have no members of their own; they serve as type arguments that name the
 * state to select.
 */
using Quarrin.NewToPlayer;
using Quarrin.Profile;
using Quarrin.UiLibrary;

namespace Quarrin.StationStore;

/// <summary>A product slot of a factory card: open, locked by level, or the count of the products not shown.</summary>
public sealed class ResourceStatefulViewModel : StatefulWidget<FactoryResourceData>
{
    public const int OtherResourcesSlot = 3;

    [Inject]
    private readonly IPlayerFeature _player = null!;

    [Inject]
    private readonly INewToPlayerFeature _newItemsProvider = null!;

    private string _resourceId = "";
    private string _resourceIcon = "";
    private string _resourceBg = "";
    private int _level;
    private int _otherResourcesCount;
    private bool _isNew;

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

    public int Level
    {
        get => _level;
        private set => SetField(ref _level, value);
    }

    public int OtherResourcesCount
    {
        get => _otherResourcesCount;
        private set => SetField(ref _otherResourcesCount, value);
    }

    public bool IsNew
    {
        get => _isNew;
        private set => SetField(ref _isNew, value);
    }

    public override void UpdateModel()
    {
        // Without a model the properties and the state stay as they were.
        if (Model is null)
            return;
        var resource = Model.Config;
        ResourceId = resource.Id;
        ResourceIcon = resource.Icon;
        ResourceBg = resource.BgIconPath;
        Level = resource.PlayerLevel;
        OtherResourcesCount = Model.OtherResourcesCount;
        // The slot test comes before the level test, so order 3 shows the count even if its
        // product is above the player's level. For a player of level 4 in another slot, a product
        // of level 5 is closed and one of level 4 is open.
        if (Model.SortingOrder == OtherResourcesSlot)
        {
            SelectState<OtherResourcesViewModel>();
            IsNew = false;
        }
        else if (_player.Level < resource.PlayerLevel)
        {
            SelectState<ClosedResourceViewModel>();
            IsNew = false;
        }
        else
        {
            SelectState<OpenResourceViewModel>();
            IsNew = _newItemsProvider.IsNew(resource.Id);
        }
    }
}

/// <summary>The look of a product the player can make.</summary>
public sealed class OpenResourceViewModel : BaseViewModelStateTemplate;

/// <summary>The look of a product above the player's level.</summary>
public sealed class ClosedResourceViewModel : BaseViewModelStateTemplate;

/// <summary>The look of the slot that counts the products not shown.</summary>
public sealed class OtherResourcesViewModel : BaseViewModelStateTemplate;
