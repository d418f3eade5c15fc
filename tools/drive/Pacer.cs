using System.Diagnostics;
using Quarrin.Desktop.Hosting;

namespace Quarrin.Drive;

/// <summary>Slows the simulated clock to the real one while other threads work, or the game's timeouts would run out before its server could answer.</summary>
internal sealed class Pacer : IDisposable
{
    /// <summary>Work that never ends must not slow everything for good.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan BetweenPictures = TimeSpan.FromSeconds(0.1);

    private readonly BackgroundWork _work = new();
    private readonly Stopwatch _busyFor = new();
    private long _lastPicture;

    public void WaitForBackgroundWork(TimeSpan atMost)
    {
        var start = Stopwatch.GetTimestamp();
        while (_work.IsBusy)
        {
            _busyFor.Start();
            if (_busyFor.Elapsed > Patience || Stopwatch.GetElapsedTime(start) > atMost)
                return;
            Thread.Sleep(1);
        }
        _busyFor.Reset();
    }

    public bool IsPictureDue()
    {
        if (Stopwatch.GetElapsedTime(_lastPicture) < BetweenPictures)
            return false;
        _lastPicture = Stopwatch.GetTimestamp();
        return true;
    }

    public void Dispose() => _work.Dispose();
}
