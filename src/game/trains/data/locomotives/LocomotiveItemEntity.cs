/*
 * Exposes an owned locomotive through get-only properties that read the wrapped item on each
 * access, so a later upgrade or job change shows up without building a new view.
 */
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model;
using Quarrin.Model.Items;

namespace Quarrin.Data.Trains;

/// <summary>A read-only view of one owned locomotive.</summary>
public sealed class LocomotiveItemEntity(Locomotive locomotive) : ILocomotiveItemEntity
{
    public string Id => locomotive.Id;
    public int Capacity => locomotive.Capacity;
    public int UpgradeLevel => locomotive.UpgradeLevel;
    public bool IsBusy => locomotive.IsBusy;
    public string? JobId => locomotive.JobId;
    public string ConfigId => locomotive.LocomotiveConfigId;
    public string TypeConfigId => locomotive.LocomotiveTypeConfig.Id;
    /// <summary>
    /// The explicit cast throws if the recycle configuration does not implement IRecycleConfig.
    /// </summary>
    public IReadOnlyList<string> CurrenciesForCompensation =>
        ((IRecycleConfig)locomotive.RecycleConfig).CurrenciesForCompensation;
}
