namespace Tolvek.Core.Api.Features.Services;

/// <summary>Marks what the service registration collects when a container starts.</summary>
public interface IService;

public interface IAsyncInitializeService : IService
{
    Task Initialize();
}

public interface ICleanupService : IService
{
    void Cleanup();
}

public interface IUpdatableService : IService
{
    void DoUpdate();
}

public interface IFixedUpdatableService : IService
{
    void DoFixedUpdate();
}
