namespace Quarrin.Presenters.Stations;

/// <summary>The sector the player chose, and the one a building is to move to.</summary>
public interface IStationSelectionService
{
    string? SelectedId { get; }
    string? ReplaceId { get; }

    void SetSelected(string? id);

    void SetReplace(string? id);

    void ResetSelection();
}
