/*
 * Lock and Unlock only set a flag; Run applies it by taking a lock from the tips adapter or
 * releasing the held one.
 */
using System.Globalization;
using Quarrin.GameLogicLayer.Adapters.Api.ShopTips;
using Quarrin.Tutorial;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Keeps the shop's tips away while a lesson talks, and lets them come again; it holds at most one lock.</summary>
public sealed class TipsUnlockStep(ITipsAdapter tipsAdapter) : TutorialStep, IDisposable
{
    private IDisposable? _locker;
    private bool _state;

    public TipsUnlockStep Lock()
    {
        _state = true;
        return this;
    }

    public TipsUnlockStep Unlock()
    {
        _state = false;
        return this;
    }

    public override Task Run(CancellationToken cancellationToken)
    {
        // A cancelled run leaves a held lock in place, to be released by a later run or Dispose.
        if (cancellationToken.IsCancellationRequested)
            return Task.FromCanceled(cancellationToken);
        // Locking twice keeps the first handle, so a single unlock is enough.
        if (_state)
            _locker ??= tipsAdapter.Lock();
        else
            Dispose();
        return Task.CompletedTask;
    }

    public override string GetInfo() =>
        string.Format(CultureInfo.InvariantCulture, "{0} state is {1}", nameof(TipsUnlockStep), _state);

    public void Dispose()
    {
        // Clearing the field makes a repeated Dispose harmless and lets a later Lock take a new
        // handle.
        _locker?.Dispose();
        _locker = null;
    }
}
