/*
 * Activates a blocking node when the application loses focus or is paused, and deactivates it a
 * frame after focus or running returns. The handlers share _isLoadingShown and one cancellation
 * source, through which a new show withdraws a hide that is still waiting.
 */
using Tolvek.Core.Api.Features.AppEvents;

namespace Quarrin.ViewStateMachine;

/// <summary>Covers the screen while the application is away, and for one frame after it is back.</summary>
public sealed class ScreenShutter : Component
{
    [Inject]
    private readonly IApplicationFocusNotifier _focus = null!;

    [Inject]
    private readonly IApplicationPauseNotifier _pause = null!;

    [Wired]
    internal Node blockingScreen = null!;

    private bool _isLoadingShown;
    private CancellationTokenSource? _hideLoadingScreenCts;

    public void ShowLoadingScreen()
    {
        // Without this, a hide still waiting for its frame would uncover the screen just after it
        // was covered again.
        _hideLoadingScreenCts?.Cancel();
        _hideLoadingScreenCts = null;
        _isLoadingShown = true;
        blockingScreen.SetActive(true);
    }

    public void HideLoadingScreen()
    {
        // Focus and unpause can both arrive for one return. The second then takes the token of the
        // pending hide, so one cancel stops both.
        if (_isLoadingShown)
            HideLoadingScreenAsync((_hideLoadingScreenCts ??= new()).Token).Forget();
    }

    protected override void Awake()
    {
        _focus.OnFocus += HideLoadingScreen;
        _pause.OnUnpause += HideLoadingScreen;
        _focus.OnUnfocus += ShowLoadingScreen;
        _pause.OnPause += ShowLoadingScreen;
    }

    protected override void OnDestroy()
    {
        _focus.OnFocus -= HideLoadingScreen;
        _pause.OnUnpause -= HideLoadingScreen;
        _focus.OnUnfocus -= ShowLoadingScreen;
        _pause.OnPause -= ShowLoadingScreen;
    }

    private async Task HideLoadingScreenAsync(CancellationToken token)
    {
        await Wait.NextFrame(token);
        _isLoadingShown = false;
        blockingScreen.SetActive(false);
        _hideLoadingScreenCts = null;
    }
}
