/*
 * Gives a read-only view of one owned locomotive by forwarding each property to the wrapped
 * entity, so a read shows the entity's present state and JobId can be null.
 */
using Quarrin.GameLogicLayer.Features.LocomotiveData;

namespace Quarrin.Adapters.Trains.Models;

public interface ILocomotiveItemModel
{
    string Id { get; }
    int Capacity { get; }
    int UpgradeLevel { get; }
    bool IsBusy { get; }
    string? JobId { get; }
    string ConfigId { get; }
}

/// <summary>The state of one owned locomotive.</summary>
public sealed class LocomotiveItemModel(ILocomotiveItemEntity entity) : ILocomotiveItemModel
{
    public string Id => entity.Id;
    public int Capacity => entity.Capacity;
    public int UpgradeLevel => entity.UpgradeLevel;
    public bool IsBusy => entity.IsBusy;
    public string? JobId => entity.JobId;
    public string ConfigId => entity.ConfigId;
}
