using System.Diagnostics.CodeAnalysis;

namespace Tolvek.Core.Optional.Configs;

public abstract class RefIdHandler
{
    public string Id { get; set; } = null!;
}

/// <summary>A reference to a row. Only the id is stored; the row is looked up whenever its holder is loaded.</summary>
public class ConfigReference<T> : RefIdHandler, IPostParsable
    where T : class, IConfigEntity
{
    /// <summary>The row. An optional reference reads null here when its id is empty or names a row of another class.</summary>
    public T Instance => _instance!;

    private T? _instance;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> configs)
    {
        if (!string.IsNullOrEmpty(Id))
            _instance = configs[Id] as T;
    }

    [return: NotNullIfNotNull(nameof(reference))]
    public static implicit operator string?(ConfigReference<T>? reference) => reference?.Id;

    [return: NotNullIfNotNull(nameof(reference))]
    public static implicit operator T?(ConfigReference<T>? reference) => reference?.Instance;

    public static implicit operator ConfigReference<T>(T? row) => new() { Id = row?.Id!, _instance = row };
}
