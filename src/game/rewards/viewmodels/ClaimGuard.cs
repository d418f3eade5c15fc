namespace Quarrin.ViewModels.Rewards;

/// <summary>
/// Lets one claim run at a time, and none after one has succeeded, until the view is set up for its next reward: a second press
/// must never grant twice or skip a reward.
/// </summary>
/// <remarks>A claim may set the view up for the next reward before it returns; that set-up wins over the claim's end.</remarks>
public sealed class ClaimGuard
{
    private int _setup;
    private bool _running;
    private bool _done;

    public bool IsBusy => _running || _done;

    public void Reset() => (_setup, _running, _done) = (_setup + 1, false, false);

    public async Task Run(Func<Task> claim)
    {
        if (IsBusy)
            return;
        var setup = _setup;
        _running = true;
        try
        {
            await claim();
            if (setup == _setup)
                _done = true;
        }
        finally
        {
            if (setup == _setup)
                _running = false;
        }
    }
}
