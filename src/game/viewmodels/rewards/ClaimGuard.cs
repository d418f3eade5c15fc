namespace Quarrin.ViewModels.Rewards;

/// <summary>
/// Lets one claim run at a time, and none after one has succeeded, until the view is set up for its next reward: a second press
/// must never grant twice or skip a reward.
/// </summary>
public sealed class ClaimGuard
{
    private bool _running;
    private bool _done;

    public bool IsBusy => _running || _done;

    public void Reset() => (_running, _done) = (false, false);

    public async Task Run(Func<Task> claim)
    {
        if (IsBusy)
            return;
        _running = true;
        try
        {
            await claim();
            _done = true;
        }
        finally
        {
            _running = false;
        }
    }
}
