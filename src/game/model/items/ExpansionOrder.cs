using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The last known state of a shared order of the clan event.</summary>
public sealed class ExpansionOrder : BaseInventoryItem
{
    public bool New;
    public bool Outdated;
    public string RegionId = null!;
    public string RoadId = null!;
    public string TemplateId = null!;
    public TimeSpan TripTime;
    public string ResourceId = null!;
    public int ResourceCount;
    public int ResourceLimit;
    public int PersonalContribution;
}
