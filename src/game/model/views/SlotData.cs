namespace Quarrin.Views.Models.ViewCollectionData;

/// <summary>One slot of a factory's queue or output.</summary>
public sealed class SlotData
{
    public string? ResourceId;
    public bool IsOpen;
    public bool IsProcessing;
    public bool IsFirstOpen;
    public Status Status;
    public int Index;
}

/// <summary>The state of a factory slot.</summary>
public enum Status
{
    Process,
    Wait,
    Error,
    Done,
}
