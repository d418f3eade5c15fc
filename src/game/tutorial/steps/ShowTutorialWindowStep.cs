using System.Globalization;
using Quarrin.ContentLoader;
using Quarrin.GameLogicLayer.Adapters.Api.ShopTips;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Window;
using Quarrin.UI.Back;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>
/// Talks to the player: loads one tutorial window and shows its pages one at a time, each until a button answers it. A cancelled
/// page hides itself and returns quietly; the phase notices the cancellation at its next step.
/// </summary>
public sealed class ShowTutorialWindowStep(IContentLoaderFeature contentLoader, IBackButtonService backButton, ITipsAdapter tips)
    : TutorialStep
{
    private TutorialViewModel? _tutorialViewModel;
    private int _windowIndex;
    private bool _isRunning;
    private Action<bool>? _actionBool;

    /// <summary>Whether a page is up; a lesson that shows pages from more than one flow waits for it to go first.</summary>
    public bool IsShowing => _isRunning;

    public async Task<ShowTutorialWindowStep> LoadWindow(string path, CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        _tutorialViewModel = await contentLoader.Instantiate<TutorialViewModel>(path, null);
        cancellationToken.ThrowIfCancellationRequested();
        _tutorialViewModel.SetAction(HandleClick);
        _tutorialViewModel.SetAlternativeAction(HandleAlternativeClick);
        return this;
    }

    public ShowTutorialWindowStep Show(int index)
    {
        _windowIndex = index;
        _actionBool = null;
        return this;
    }

    public ShowTutorialWindowStep Show(int index, Action<bool> onChoice)
    {
        _windowIndex = index;
        _actionBool = onChoice;
        return this;
    }

    /// <summary>
    /// The back key stays still while a page is up: it would close the window under the page that the script waits on. The shop's
    /// tips keep away meanwhile, so that none lies under the page.
    /// </summary>
    public override async Task Run(CancellationToken cancellationToken)
    {
        var backLocked = false;
        IDisposable? tipsLock = null;
        try
        {
            cancellationToken.ThrowIfCancellationRequested();
            var window = _tutorialViewModel ?? throw new InvalidOperationException("No tutorial window is loaded");
            _isRunning = true;
            window.Show(_windowIndex);
            backButton.Lock();
            backLocked = true;
            tipsLock = tips.Lock();
            cancellationToken.ThrowIfCancellationRequested();
            await Wait.While(() => _isRunning, cancellationToken);
        }
        catch (OperationCanceledException) { }
        finally
        {
            _isRunning = false;
            if (backLocked)
                backButton.Unlock();
            tipsLock?.Dispose();
            HideCurrent();
        }
    }

    /// <summary>Ends a running page as a press would, without telling the callback.</summary>
    public override Task Finish()
    {
        _isRunning = false;
        return Task.CompletedTask;
    }

    public void HandleClick()
    {
        _actionBool?.Invoke(true);
        _isRunning = false;
    }

    public void HandleAlternativeClick()
    {
        _actionBool?.Invoke(false);
        _isRunning = false;
    }

    public void HideCurrent()
    {
        if (_tutorialViewModel.IsAlive())
            _tutorialViewModel.HideCurrent();
    }

    public ShowTutorialWindowStep ReleaseWindow()
    {
        if (_tutorialViewModel.IsAlive())
        {
            _tutorialViewModel.Node.SetActive(false);
            _tutorialViewModel.Node.Destroy();
        }
        _tutorialViewModel = null;
        return this;
    }

    public override string GetInfo() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "show window {0}:{1} step",
            _tutorialViewModel.IsAlive() ? _tutorialViewModel.Node.Name : "",
            _windowIndex
        );
}
