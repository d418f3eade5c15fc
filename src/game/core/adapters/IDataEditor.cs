namespace Quarrin.GameLogicLayer.Features.DataEditor;

/// <summary>Gathers several small changes of the saved state into one command.</summary>
public interface IDataEditor
{
    ICommandBuilder StartTransaction();
}

/// <summary>One transaction. All its changes are judged before any runs, and none is undone when a later one fails.</summary>
public interface ICommandBuilder
{
    Task Execute();
    ICommandBuilder SetupTimer(string taskId, string taskSource, TimeSpan timerTime);
    ICommandBuilder RemoveTimer(string taskId);
    ICommandBuilder SetRateUsShown(bool isShown);
    ICommandBuilder SetRateUsCloseCount(int closeCount);
    ICommandBuilder RemoveTimersOfSource(string sourceId);
}
