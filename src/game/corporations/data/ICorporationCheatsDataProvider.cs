namespace Quarrin.DataLayer.Corporations;

/// <summary>Developer shortcuts for trying the clans.</summary>
public interface ICorporationCheatsDataProvider
{
    /// <summary>A request to join the player's clan that only this device knows of, until the next refresh.</summary>
    void AddFakeCorporationEnterRequest();
    Task ResetClanKickDelay();
    Task ResetAllDelays();
}
