namespace Quarrin.Model.ExtendedCommandsProcessor.Interfaces;

/// <summary>What a command bought or did, in which category and on which screen.</summary>
public interface IAnalyticMetaData
{
    string ItemId { get; }
    string Category { get; }
    string Screen { get; }
}
