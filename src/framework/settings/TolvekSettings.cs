using Tolvek.Core.Api.Utils;

namespace Tolvek.Core.Api.Features.Settings;

public interface ISettingsProvider
{
    T? GetSettings<T>()
        where T : class;
}

/// <summary>All settings assets of the game; each is bound under its class and its interfaces.</summary>
public sealed class TolvekSettings : AssetCollection<AssetSettings>, ISettingsProvider
{
    public TolvekSettings(params IEnumerable<AssetSettings> settings) => list.AddRange(settings);

    public T? GetSettings<T>()
        where T : class => list.OfType<T>().FirstOrDefault();

    public void InstallBindings(Container container)
    {
        foreach (var asset in list.Prepend(this))
            container.BindAll(asset.GetType()).FromInstance(asset);
    }
}
