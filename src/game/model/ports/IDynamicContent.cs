namespace Quarrin.GameLogicLayer.Features.LocomotiveData;

/// <summary>A row whose model can be preloaded into a view root.</summary>
public interface IDynamicContent
{
    string Id { get; }

    string GetContentName();

    bool IsAvailableInRegion(string regionId);

    bool IsAvailableInViewRoot(IDynamicContentRoot root);
}

/// <summary>A place in a view that shows dynamic content.</summary>
public interface IDynamicContentRoot
{
    string Id { get; }
    bool IsActive { get; }
}
