/*
 * Turns a resource's configuration and the player's level into the values its view shows, all
 * computed in UpdateModel, so a level gained later counts only from the next call.
 */
using Quarrin.Model.Configs;
using Quarrin.Profile;
using Quarrin.UiLibrary;

namespace Quarrin.WorldMap;

/// <summary>A resource that a region produces, shown closed while the player's level is below it.</summary>
public sealed class RegionResourceViewModelTemplate : BaseViewModelTemplate<ResourceConfig>
{
    [Inject]
    private readonly IPlayerFeature _playerFeature = null!;

    private bool _isClosed;
    private string _resourceIcon = "";
    private string _resourceBgIcon = "";

    public bool IsClosed
    {
        get => _isClosed;
        private set => SetField(ref _isClosed, value);
    }

    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    public string ResourceBgIcon
    {
        get => _resourceBgIcon;
        private set => SetField(ref _resourceBgIcon, value);
    }

    public override void UpdateModel()
    {
        // The required level itself is enough: for level 5, a player at 4 sees it closed and at 5
        // open.
        IsClosed = _playerFeature.Level < Model.PlayerLevel;
        ResourceIcon = Model.Icon;
        // A resource without a background gives an empty path, not null.
        ResourceBgIcon = Model.BgIconPath ?? "";
    }
}
