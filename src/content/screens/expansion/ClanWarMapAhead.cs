using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>
/// Has the clan war's map drawn ahead once the player is in a clan, at the start or on joining one: a player in no clan never
/// sees the map, and is spared its reading and drawing.
/// </summary>
public sealed class ClanWarMapAhead(IGlimraQuarrin readModel) : IInitializable, IDisposable
{
    private ICorporations Corporations => readModel.Corporations;

    public void Initialize()
    {
        if (Corporations.MyCorporation is not null)
            ClanWarMapPicture.DrawAhead();
        else
            Corporations.MyCorporationCreateEvent += OnJoin;
    }

    public void Dispose() => Corporations.MyCorporationCreateEvent -= OnJoin;

    private void OnJoin(IMyCorporationModel _)
    {
        Corporations.MyCorporationCreateEvent -= OnJoin;
        ClanWarMapPicture.DrawAhead();
    }
}

/// <summary>Watches for the player's clan in the main scene.</summary>
public sealed class ClanWarMapAheadInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.BindAll<ClanWarMapAhead>();
}
