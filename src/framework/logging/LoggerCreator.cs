namespace Tolvek.Core;

/// <summary>Binds tagged loggers; every consumer of a tag gets a logger of its own.</summary>
public sealed class LoggerCreator(Container container)
{
    /// <summary>Does nothing when the tag is bound already: the first level stands.</summary>
    public void CreateLogger(string tag, LogLevel level = LogLevelExtensions.All)
    {
        if (!container.HasBinding<ISimpleLogger>(tag))
            container
                .Bind<ISimpleLogger>()
                .WithKey(tag)
                .PerRequest()
                .From(request => new NamedSimpleLogger(tag, level, request.Container.Resolve<LogLevel>()));
    }
}
