using Tolvek.Core.Optional.Configs;

namespace Generated;

/// <summary>The rows of one class, by id or all together.</summary>
public interface IConfigCatalogue<out T>
    where T : BaseConfigData
{
    IReadOnlyList<T> All { get; }
    T? this[string id] { get; }
}

/// <summary>The base of the catalogues, whose properties are named after the ids they read and keep a row once they have found it.</summary>
public abstract class ConfigCatalogue<T>(IConfigService configService) : IConfigCatalogue<T>
    where T : BaseConfigData
{
    public IReadOnlyList<T> All => configService.Get<T>();

    public T? this[string id] => configService.Get<T>(id);

    protected T Find([System.Runtime.CompilerServices.CallerMemberName] string id = "") => this[id]!;
}
