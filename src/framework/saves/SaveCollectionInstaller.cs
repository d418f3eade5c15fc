namespace Tolvek.Core.Optional.SaveCollection;

/// <summary>Binds the place for a collection of prepared saves among the assets. Nothing reads from it yet.</summary>
public sealed class SaveCollectionInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        Container.Bind<IIOProvider>().From(_ => IOProviderFactory.Create());
        Container.BindAll<SaveCollectionProvider>();
    }
}

public interface IIOProvider;

public sealed record ResourcesIOProvider(string RootPath) : IIOProvider;

public static class IOProviderFactory
{
    public static IIOProvider Create() => new ResourcesIOProvider("SaveCollection");
}

public sealed class SaveCollectionProvider;
