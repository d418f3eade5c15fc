/*
 * Read-only view of the clan browser: lists to draw once, and insert and remove events to follow
 * single changes after that. Recommended clans and search results are separate lists with their
 * own events and lookups by clan id, while the player's sent requests have events only.
 */
namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>The clan browser: recommended clans, the last search's clans and the requests the player has sent.</summary>
public interface ICorporationMenuModel
{
    MainCollection MainCollection { get; }
    IReadOnlyList<ICorporationModel> FeaturedCorporations { get; }
    IReadOnlyList<ICorporationModel> SelectedCorporations { get; }
    IReadOnlyList<IMyInviteModel> MyInvites { get; }

    bool TryGetFeaturedCorporation(string id, out ICorporationModel? corporation);
    bool TryGetSelectedCorporation(string id, out ICorporationModel? corporation);

    event Action<ICorporationModel>? FeaturedCorporationInsertEvent;
    event Action<ICorporationModel>? FeaturedCorporationRemoveEvent;
    event Action<ICorporationModel>? SelectedCorporationInsertEvent;
    event Action<ICorporationModel>? SelectedCorporationRemoveEvent;
    event Action<IMyInviteModel>? MyInviteInsertEvent;
    event Action<IMyInviteModel>? MyInviteRemoveEvent;
}
