using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Tolvek.Core.Api.Utils;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>
/// The tutorial's hold on the player's input, shared by every phase: each lock adds a handle, one unlock releases them all.
/// A lock also holds back the back key, which would otherwise close the window that the script is waiting on.
/// </summary>
public sealed class LockInputStep(ILockUiFeature lockUiFeature, IBackButtonService backButton) : DeferredTutorialStep, IDisposable
{
    private CompositeDisposable? _disposable;

    public LockInputStep Lock()
    {
        Store(TakeLock, "input is locked");
        return this;
    }

    public LockInputStep Unlock()
    {
        Store(Release, "input is unlocked");
        return this;
    }

    public void Dispose() => _disposable?.Dispose();

    private void TakeLock()
    {
        _disposable ??= [];
        var input = lockUiFeature.Lock();
        backButton.Lock();
        _disposable.Add(
            new ActionDisposable(() =>
            {
                input.Dispose();
                backButton.Unlock();
            })
        );
    }

    private void Release()
    {
        _disposable?.Dispose();
        _disposable = null;
    }
}
