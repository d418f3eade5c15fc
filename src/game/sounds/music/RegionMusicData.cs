using Tolvek.Audio;
using Tolvek.Audio.Impl;

namespace Quarrin.Audio;

/// <summary>One region's piece of music.</summary>
public sealed class RegionMusicData(string region, AudioEvent playAudioEvent) : IDisposable
{
    private const double RetrySeconds = 1;

    private int _id = AudioConstants.NotPosted;
    private CancellationTokenSource? _retries;

    public string Region => region;

    /// <summary>Keeps trying while the music's bank is not loaded.</summary>
    public async Task Play(Node source)
    {
        var token = (_retries = new()).Token;
        while ((_id = AudioModule.PostEvent(playAudioEvent.EventName, source)) < 0)
            await Wait.Seconds(RetrySeconds, token);
    }

    /// <summary>Also drops a waiting retry, which would otherwise start this piece beside the next.</summary>
    public void Stop()
    {
        _retries?.Cancel();
        if (_id >= 0)
            AudioModule.StopEvent(_id);
        _id = AudioConstants.NotPosted;
    }

    /// <summary>Stops the piece and lets go of its retries.</summary>
    public void Dispose()
    {
        Stop();
        _retries?.Dispose();
        _retries = null;
    }
}
