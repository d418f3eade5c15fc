namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The map stages that story orders have opened and that are still to be revealed. The queue is not saved.</summary>
public interface IMapContent
{
    Queue<IUnclaimedMapContentModel> UnclaimedMapContent { get; }
}

public interface IUnclaimedMapContentModel
{
    /// <summary>True when unlocking the order opened the stage, false when finishing it did.</summary>
    bool UseBeforeFlow { get; }
    string? StageId { get; }
    IScenarioOrder SourceScenarioOrder { get; }
    string? FocusCamera { get; }
    TimeSpan BeforeDelay { get; }
    TimeSpan AfterDelay { get; }
    string? UnfocusCamera { get; }
    string? ExtraUnfocusCamera { get; }
}
