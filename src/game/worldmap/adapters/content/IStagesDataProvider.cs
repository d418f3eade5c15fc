namespace Quarrin.GameLogicLayer.Features.DynamicMapContent;

/// <summary>The saved ids of the stages that the player has opened.</summary>
public interface IStagesDataProvider
{
    void Add(string? stageId);
    bool Contains(string stageId);
}

/// <summary>The saved ids of the roads that the player has opened.</summary>
public interface IRoutesDataProvider
{
    void Add(string? roadId);
    bool Contains(string roadId);
}
