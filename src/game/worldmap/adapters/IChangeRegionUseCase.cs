namespace Quarrin.GameLogicLayer.Adapters.Api.Regions;

/// <summary>Moves the player to another region.</summary>
public interface IChangeRegionUseCase
{
    Task SwitchCurrentRegion(string regionId);
}
