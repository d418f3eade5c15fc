/*
 * Initialize starts RegisterAll without waiting, so others follow the set-up through IsInitialized
 * and Failure. RunPass registers plain services for ticking at once, then sets up the asynchronous
 * ones one by one and registers each after its own set-up. If stored data cannot be deserialized,
 * RegisterAll may trigger a soft restart, dispose the subscriptions and run a second pass; an
 * exception that is not handled this way ends up in Failure.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Tolvek.Core.Api.Utils;

namespace Tolvek.Core.Api.Features.Services;

/// <summary>Sets up the services of one container, one after another, and has them ticked for as long as the container lives.</summary>
public sealed class ServicesRegistrationHandler(
    List<IService> services,
    List<ICleanupService> cleanupServices,
    ServicesManager manager,
    Container container
) : IInitializable, IDisposable, IServicesInfo
{
    private readonly ServicesRegistrationHandler? _parent = container.Parent?.TryResolve<ServicesRegistrationHandler>();
    private readonly CompositeDisposable _subscriptions = [];
    private bool _finished;
    private bool _disposed;
    private bool _hasRestarted;
    private Exception? _failure;

    /// <summary>
    /// Without a parent the pattern matches null and only _finished counts; a parent that is not
    /// ready holds this container back.
    /// </summary>
    public bool IsInitialized => _finished && _parent is not { IsInitialized: false };

    public Exception? Failure => _failure ?? _parent?.Failure;

    public void Initialize() => RegisterAll().Forget();

    public void Dispose()
    {
        _disposed = true;
        _subscriptions.Dispose();
        foreach (var service in cleanupServices)
        {
            Log.Info($"[SERVICE] cleanup service {service}");
            service.Cleanup();
        }
    }

    private async Task RegisterAll()
    {
        try
        {
            try
            {
                await RunPass();
            }
            catch (Exception failure) when (failure is JsonException or SerializationException && TakeRestart())
            {
                // The filter calls TakeRestart last, so a failure of another kind does not use up
                // the single restart.
                App.TriggerSoftRestart(failure);
                _subscriptions.Dispose();
                await RunPass();
            }
        }
        catch (Exception failure)
        {
            _failure = failure;
            Log.Exception(failure);
        }
    }

    // The project's handler counts for all: a restart gives each scene a new handler, which would restart again.
    private bool TakeRestart() => _parent?.TakeRestart() ?? !Interlocked.Exchange(ref _hasRestarted, true);

    private async Task RunPass()
    {
        var setUps = new List<IInitData>();
        foreach (var service in services)
        {
            if (service is IAsyncInitializeService asyncService)
                setUps.Add(new AsyncInitData(asyncService));
            else
                Register(service);
        }

        // OrderBy is stable, so steps of equal priority keep the order of the services list.
        foreach (var setUp in setUps.OrderBy(setUp => setUp.Priority))
        {
            await setUp.DoInit();
            // The container may have been disposed during the await; registering now would tick a
            // service that was already cleaned up.
            if (_disposed)
                return;
            Register(setUp.Instance);
        }
        _finished = true;
    }

    private void Register(IService service)
    {
        if (service is IUpdatableService updatable)
            _subscriptions.Add(manager.Add(updatable));
        if (service is IFixedUpdatableService fixedUpdatable)
            _subscriptions.Add(manager.Add(fixedUpdatable));
    }
}
