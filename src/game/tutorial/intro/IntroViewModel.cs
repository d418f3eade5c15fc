/*
 * Plays an intro's pages and reports through a task when the game may go on. Init resets the
 * state, starts Play without awaiting it and hands back the task of _tcs. Click and NextPage lead
 * to SwitchPage, which turns the page or, on the last one, calls FinishIntro; Skip goes there
 * directly. Play and SwitchPage begin with Renew, so _cts belongs to the latest of them, and each
 * checks its own token around the fades. Init comes first and needs at least one wired screen,
 * because Current indexes the list.
 */
using Tolvek.Core.Ui;

namespace Quarrin.Tutorial.Intro;

/// <summary>
/// The root of an intro: pages shown one at a time behind a fading cover. A tap completes the text that is typing, or turns the page;
/// every transition owns a fresh cancellation, so a newer one abandons the older. The caller's wait ends while the cover is still
/// opaque; the cover then fades away over the game and the intro removes itself.
/// </summary>
public sealed class IntroViewModel : ViewModelBehaviour, IDisposable
{
    /// <summary>
    /// The order here is the order of showing, and _currentPage is an index into it.
    /// </summary>
    [Wired]
    internal List<IntroScreenViewModel> _screens = [];

    [Wired]
    internal IntroFadeScreenViewModel _fadeScreen = null!;

    [Wired]
    internal Node _root = null!;

    [Wired]
    internal bool _skipStartFade;

    [Wired]
    internal bool _skipFadeBetweenPages;

    [Wired]
    internal bool _skipFinishFade;

    private int _currentPage;
    private CancellationTokenSource? _cts;

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _cts?.Cancel();
        _cts?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    private TaskCompletionSource<bool> _tcs = new();
    private bool _isFinished;

    public string Id { get; private set; } = "";

    public int CurrentPage => _currentPage;

    private IntroScreenViewModel Current => _screens[_currentPage];

    public Task<bool> Init(string id)
    {
        Id = id;
        foreach (var screen in _screens)
            screen.Node.SetActive(false);
        _currentPage = 0;
        _fadeScreen.IsShow = false;
        // Replaced before Play is called, because Play runs inside this call until its first
        // unfinished await.
        _tcs = new TaskCompletionSource<bool>();
        _isFinished = false;
        Log.Info("Start show intro " + id);
        Play().Forget();
        return _tcs.Task;
    }

    public void Click()
    {
        if (_isFinished)
            return;
        // A typing text is only cancelled here: the waiting Play or SwitchPage catches that and
        // calls FinishTextAnimation, so the page stays until a further click.
        if (Current.IsTextPlay)
        {
            Log.Info("Click Cancel");
            _cts?.Cancel();
            return;
        }
        SwitchPage().Forget();
    }

    public void NextPage()
    {
        if (_isFinished)
            return;
        // Unlike Click, this goes on after cancelling the text, so one call both ends the typing
        // and turns the page.
        if (Current.IsTextPlay)
        {
            Log.Info("Next Page Cancel");
            _cts?.Cancel();
        }
        SwitchPage().Forget();
    }

    public void Skip()
    {
        // Hands on the running transition's token instead of renewing it; FinishIntro cancels that
        // source at its end.
        if (_cts is { IsCancellationRequested: false } cts)
        {
            Log.Info("Cheat skip intro");
            FinishIntro(cts.Token).Forget();
        }
    }

    private CancellationToken Renew()
    {
        // The older transition keeps its own token, so replacing the field does not reach it; this
        // cancel makes its next check throw.
        _cts?.Cancel();
        _cts = new CancellationTokenSource();
        return _cts.Token;
    }

    private async Task Play()
    {
        Log.Info("Play Cancel");
        var token = Renew();
        try
        {
            if (_skipStartFade)
                ShowCurrent();
            else
            {
                // The cover goes up before the page is shown, so the page first appears through
                // the fade.
                _fadeScreen.IsShow = true;
                ShowCurrent();
                token.ThrowIfCancellationRequested();
                await _fadeScreen.PlayFadeOut(token);
                token.ThrowIfCancellationRequested();
                _fadeScreen.IsShow = false;
            }
            await Current.StartTextAnimation(token);
        }
        catch (OperationCanceledException)
        {
            Current.FinishTextAnimation();
        }
    }

    private async Task SwitchPage()
    {
        Log.Info("Switch Page Cancel");
        var token = Renew();
        // With three screens, indexes 0 and 1 turn the page, while index 2 equals 3 - 1 and ends
        // the intro.
        if (_currentPage >= _screens.Count - 1)
        {
            Log.Info("Screen limit reached");
            FinishIntro(token).Forget();
            return;
        }
        try
        {
            if (_skipFadeBetweenPages)
                Turn();
            else
            {
                _fadeScreen.IsShow = true;
                token.ThrowIfCancellationRequested();
                await _fadeScreen.PlayFadeIn(token);
                token.ThrowIfCancellationRequested();
                // The page turns between the two fades, while the cover hides the swap.
                Turn();
                token.ThrowIfCancellationRequested();
                await _fadeScreen.PlayFadeOut(token);
                token.ThrowIfCancellationRequested();
                _fadeScreen.IsShow = false;
            }
            token.ThrowIfCancellationRequested();
            await Current.StartTextAnimation(token);
            token.ThrowIfCancellationRequested();
        }
        catch (OperationCanceledException)
        {
            Current.FinishTextAnimation();
        }
    }

    private void Turn()
    {
        // Current is computed from _currentPage, so the old page must be hidden before the index
        // moves.
        Current.Node.SetActive(false);
        _currentPage++;
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        Current.Node.SetActive(true);
        Current.ResetTextAnimation();
    }

    private async Task FinishIntro(CancellationToken token)
    {
        if (_isFinished)
            return;
        // Set before the first await, so a second call, or a tap during the closing, returns at
        // once.
        _isFinished = true;
        try
        {
            if (_skipFinishFade)
            {
                Current.Node.SetActive(false);
                _tcs.TrySetResult(true);
            }
            else
            {
                _fadeScreen.IsShow = true;
                token.ThrowIfCancellationRequested();
                await _fadeScreen.PlayFadeIn(token);
                token.ThrowIfCancellationRequested();
                Current.Node.SetActive(false);
                _tcs.TrySetResult(true);
                token.ThrowIfCancellationRequested();
                await _fadeScreen.PlayFadeOut(token);
                token.ThrowIfCancellationRequested();
            }
        }
        catch (OperationCanceledException)
        {
            // A cancelled closing still releases the caller; if the result was already set before
            // the fade-out, TrySetResult merely returns false.
            _tcs.TrySetResult(true);
        }
        finally
        {
            Log.Info("Finish intro");
            // Stops a transition that Skip left running, before the nodes are destroyed.
            _cts?.Cancel();
            _root.SetActive(false);
            _root.Destroy();
        }
    }
}
