namespace Quarrin.Model.ExtendedCommandsProcessor.Interfaces;

/// <summary>Runs commands and reports how they changed the player's money.</summary>
public interface ICommandsProcessorWithAnalytics : ICommandsWithMetaDataProcessor<IAnalyticMetaData>;

/// <summary>Runs commands that come with a context.</summary>
public interface ICommandsWithMetaDataProcessor<in TCommandMetaData>
{
    Task Execute<TCommand>(TCommand command, TCommandMetaData context)
        where TCommand : notnull;
}
