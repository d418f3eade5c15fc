using Quarrin.GameLogicLayer.Features.TargetResources;
using Quarrin.Model;

namespace Quarrin.DataLayer.TargetResource;

/// <summary>A resource or currency row as something to obtain; it reads the row on every access.</summary>
public sealed class TargetResourceEntity(ITargetResource item) : ITargetResourceEntity
{
    public string ResourceId => item.ResourceId;
    public string ResourceIcon => item.ResourceIcon;
    public string ResourceBackground => item.ResourceBackground;
    public string? ProductionFactory => item.ProductionFactory;
    public string? SourceOfProduction => item.SourceOfProduction;
    public Color TimerBackground => item.TimerBackground;
    public Color ResourceNameColor => item.ResourceNameColor;
    public int RequiredPlayerLevel => item.RequiredPlayerLevel;
}
