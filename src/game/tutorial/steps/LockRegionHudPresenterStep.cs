using Quarrin.Presenters.Hud;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>The tutorial's one hold on the region HUD's popups, shared by every phase, so any phase may release it.</summary>
public sealed class LockRegionHudPresenterStep(IRegionHudPresenter regionHudPresenter) : DeferredTutorialStep, IDisposable
{
    private IDisposable? _disposable;

    /// <summary>Whether some phase holds the lock now.</summary>
    public bool Holds => _disposable is not null;

    public LockRegionHudPresenterStep Lock()
    {
        Store(() => _disposable ??= regionHudPresenter.Lock(), "region hud is locked");
        return this;
    }

    public LockRegionHudPresenterStep Unlock()
    {
        Store(Dispose, "region hud unlocked");
        return this;
    }

    public void Dispose()
    {
        _disposable?.Dispose();
        _disposable = null;
    }
}
