using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Features;

/// <summary>The installer of a switchable feature whose decorator is <typeparamref name="T"/>. It overrides the phases in which it binds.</summary>
public abstract class BaseFeatureInstaller<T> : IGameFeature
{
    private static string Name => typeof(T).GetFeatureNameByType();

    public virtual void BindProjectContextServices(Container container) { }

    public virtual void BindInitialLoaders(Container container) { }

    public virtual void BindGameLogic(Container container, bool isTesting) { }

    public virtual void BindViews(Container container) { }

    /// <summary>Binds the decorator to all its interfaces, and the service to its own class alone.</summary>
    public static void Decorate<TImpl, TDecorator>(Container container)
        where TDecorator : BaseFeatureDecorator<TImpl> => BindDecorated<TImpl, TDecorator>(container);

    /// <summary>Also binds an interface straight to the service, so that it works while the feature is off.</summary>
    protected static void Decorate<TImpl, TDecorator, TInterface0>(Container container)
        where TImpl : TInterface0
        where TDecorator : BaseFeatureDecorator<TImpl> => BindDecorated<TImpl, TDecorator>(container, typeof(TInterface0));

    protected static void Decorate<TImpl, TDecorator, TInterface0, TInterface1>(Container container)
        where TImpl : TInterface0, TInterface1
        where TDecorator : BaseFeatureDecorator<TImpl> =>
        BindDecorated<TImpl, TDecorator>(container, typeof(TInterface0), typeof(TInterface1));

    /// <summary>Binds a per-frame service and gives it this feature's name.</summary>
    protected void InstallService<TService>(Container container)
        where TService : BaseFeatureUpdatable
    {
        container.BindInstance(Name).For<TService>();
        container.BindAll<TService>();
    }

    private static void BindDecorated<TImpl, TDecorator>(Container container, params Type[] directContracts)
    {
        container.BindAll<TDecorator>();
        Type[] disposal = typeof(TImpl).IsAssignableTo(typeof(IDisposable)) ? [typeof(IDisposable)] : [];
        container.Bind(typeof(TImpl), [typeof(TImpl), .. directContracts.Union(disposal)]);
    }
}
