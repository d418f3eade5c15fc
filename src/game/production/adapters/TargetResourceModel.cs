/*
 * Exposes a target resource to presenters by forwarding every property to the wrapped entity.
 * Nothing is copied, so a model that is kept for long shows whatever the entity returns at the
 * moment of reading. The two nullable properties pass null on, and presenters must expect it.
 */
using Quarrin.GameLogicLayer.Features.TargetResources;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Models;

public interface ITargetResourceModel
{
    string ResourceId { get; }
    string ResourceIcon { get; }
    string ResourceBackground { get; }
    string? ProductionFactory { get; }
    string? SourceOfProduction { get; }
    Color TimerBackground { get; }
    Color ResourceNameColor { get; }
    int RequiredPlayerLevel { get; }
}

/// <summary>A target resource as presenters see it.</summary>
public sealed class TargetResourceModel(ITargetResourceEntity entity) : ITargetResourceModel
{
    public string ResourceId => entity.ResourceId;
    public string ResourceIcon => entity.ResourceIcon;
    public string ResourceBackground => entity.ResourceBackground;
    public string? ProductionFactory => entity.ProductionFactory;
    public string? SourceOfProduction => entity.SourceOfProduction;
    public Color TimerBackground => entity.TimerBackground;
    public Color ResourceNameColor => entity.ResourceNameColor;
    public int RequiredPlayerLevel => entity.RequiredPlayerLevel;
}
