namespace Tolvek.Core.Optional.Configs;

/// <summary>The base of every configuration row.</summary>
public abstract class BaseConfigData : IConfigEntity
{
    public virtual string Id { get; set; } = null!;
}

/// <summary>A row, reference or saved item that has work to do once all rows are known.</summary>
public interface IPostParsable
{
    void PostParse(IReadOnlyDictionary<string, BaseConfigData> configs);
}
