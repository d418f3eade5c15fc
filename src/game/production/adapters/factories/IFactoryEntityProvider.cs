namespace Quarrin.GameLogicLayer.Features.Factories;

/// <summary>Reads factories and changes their production; paying and granting are left to the caller.</summary>
public interface IFactoryEntityProvider
{
    IFactoryEntity? GetFactoryEntity(string? factoryId);
    Task StartProductionProcess(string resourceId);
    Task BoostProductionProcess(string timerId, int secondsToBoost);
    bool HasTimerOfProcess([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? processId);
    Task StartAdsLockForBoostTimer();
    Task CollectResourceAtFactorySlot(string factoryId, int slotIndex);
}
