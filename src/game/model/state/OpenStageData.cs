namespace Quarrin.Model;

/// <summary>A stage that an order opens, and the camera that shows it.</summary>
public sealed record OpenStageData(string? StageId, string? VirtualCameraName) : IOpenStageData;

public interface IOpenStageData
{
    string? StageId { get; }
    string? VirtualCameraName { get; }
}
