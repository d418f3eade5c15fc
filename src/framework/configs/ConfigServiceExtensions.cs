namespace Tolvek.Core.Optional.Configs;

/// <summary>Further ways to read the configuration.</summary>
public static class ConfigServiceExtensions
{
    /// <summary>For callers that cannot go on without the row: a missing one fails by name.</summary>
    public static T Require<T>(this IConfigService config, string? id)
        where T : class =>
        config.Get<T>(id) ?? throw new KeyNotFoundException($"The configuration has no {typeof(T).Name} with id {id}");

    /// <summary>All rows by id, as <see cref="IPostParsable.PostParse"/> wants them.</summary>
    public static IReadOnlyDictionary<string, BaseConfigData> ById(this IConfigService config) =>
        config is ConfigService service ? service.Rows : config.ToDictionary(row => row.Id);
}
