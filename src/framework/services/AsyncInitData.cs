/*
 * Wraps an asynchronous service as a set-up step: the registration handler sorts steps by
 * Priority, awaits DoInit and only then registers Instance for ticking.
 */
namespace Tolvek.Core.Api.Features.Services;

public interface IInitData
{
    IService Instance { get; }

    int Priority { get; }

    Task DoInit();
}

/// <summary>One asynchronous set-up that waits for its turn.</summary>
public sealed class AsyncInitData(IAsyncInitializeService service) : IInitData
{
    public IService Instance => service;

    public int Priority => 0;

    public async Task DoInit()
    {
        Log.Info($"[SERVICE] init service {service}");
        await service.Initialize();
    }
}
