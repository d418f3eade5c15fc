/*
 * Ties profile saving to the application's unfocus event, from construction until Dispose. Losing
 * focus saves asynchronously, and only once the session has started. Dispose unsubscribes first
 * and then requests one last save, without checking the session.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Profile;
using Tolvek.Core.Api.Features.AppEvents;
using Tolvek.Server;

namespace Quarrin.Profile;

/// <summary>Saves whenever the game loses focus, closing the window included, once start-up has started the session.</summary>
public sealed class SaveOnUnfocusService : IDisposable
{
    private readonly ISaveProfileUseCase _dataSaver;
    private readonly IStartSessionService _startSessionService;
    private readonly IApplicationFocusNotifier _applicationFocus;

    public SaveOnUnfocusService(
        ISaveProfileUseCase dataSaver,
        IStartSessionService startSessionService,
        IApplicationFocusNotifier applicationFocus
    )
    {
        _dataSaver = dataSaver;
        _startSessionService = startSessionService;
        _applicationFocus = applicationFocus;
        _applicationFocus.OnUnfocus += OnUnfocus;
    }

    public void Dispose()
    {
        _applicationFocus.OnUnfocus -= OnUnfocus;
        _dataSaver.Save();
    }

    private async void OnUnfocus()
    {
        if (!_startSessionService.Started)
            return;
        try
        {
            // An async void method gives its caller no task to observe, so the save is awaited
            // here for a lost connection to reach the catch below and end as a log line.
            await _dataSaver.SaveAsync();
        }
        catch (ConnectionException failure)
        {
            Log.Info("[SaveOnUnfocusService] Save failed with exception ConnectionException; " + failure.Message);
        }
    }
}
