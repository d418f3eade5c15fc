namespace Tolvek.Core.Optional.GameFeatures;

/// <summary>A feature module, found by a type scan. Each phase binds into the context that is being installed.</summary>
public interface IGameFeature
{
    /// <summary>Once per process.</summary>
    void BindProjectContextServices(Container container) { }

    /// <summary>At every load of the boot scene.</summary>
    void BindInitialLoaders(Container container) { }

    /// <summary>At every load of the main scene.</summary>
    void BindGameLogic(Container container, bool isTesting) { }

    /// <summary>At every load of a view scene.</summary>
    void BindViews(Container container) { }
}
