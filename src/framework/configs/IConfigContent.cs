namespace Tolvek.Core.Optional.Configs;

/// <summary>One configuration row; its id is unique among all rows.</summary>
public interface IConfigEntity
{
    string Id { get; }
}

/// <summary>A source of configuration rows.</summary>
public interface IConfigContent
{
    Task<IConfigEntity[]> GetContent();
}
