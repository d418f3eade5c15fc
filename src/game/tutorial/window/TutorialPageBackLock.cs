using Quarrin.UI.Back;

namespace Quarrin.Tutorial.Window;

/// <summary>
/// While a tutorial page shows, the back key does nothing: it could otherwise close the window under the page, and the lesson would
/// wait for ever for a control that is gone.
/// </summary>
public sealed class TutorialPageBackLock : Component
{
    [Inject]
    private readonly IBackButtonService _backButton = null!;

    private bool _locked;

    protected override void OnEnable()
    {
        if (_locked)
            return;
        _backButton.Lock();
        _locked = true;
    }

    protected override void OnDisable()
    {
        if (!_locked)
            return;
        _backButton.Unlock();
        _locked = false;
    }
}
