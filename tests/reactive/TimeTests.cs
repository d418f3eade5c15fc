/*
 * Checks timestamps, polling and abandonable waits against a clock that moves only when a test
 * advances it. TimeSource.Provider is static, so the constructor installs the fake clock and
 * Dispose puts the system clock back; without that, later tests would read a stopped clock.
 */
using Microsoft.Extensions.Time.Testing;
using Orvane.Common.Async;
using ZezUza.Extensions;
using ZezUza.Utils;

namespace Quarrin.Tests.Reactive;

public sealed class TimeTests : IDisposable
{
    private static readonly CancellationToken Cancelled = new(true);

    private readonly FakeTimeProvider _clock = new(DateTimeOffset.UnixEpoch.AddSeconds(100));

    public TimeTests() => TimeSource.Provider = _clock;

    public void Dispose() => TimeSource.Provider = TimeProvider.System;

    /// <summary>
    /// The case -0.5 separates truncation, which gives 0, from rounding down, which would give -1.
    /// </summary>
    [Theory]
    [InlineData(1.999, 1)]
    [InlineData(-0.5, 0)]
    public void TimestampsDropTheFractionTowardsZero(double seconds, long expected) =>
        Assert.Equal(expected, DateTime.UnixEpoch.AddSeconds(seconds).ToUnixTimestamp());

    [Fact]
    public void NowCountsLocalTime()
    {
        // One hour east adds 3600 seconds to the clock's 100.
        _clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(1), null, null));

        Assert.Equal((100, 3700), (UnixTimestamp.UtcNow, UnixTimestamp.Now));
    }

    [Fact]
    public async Task PollingEndsByConditionTimeoutOrToken()
    {
        var limit = TimeSpan.FromSeconds(3);
        var polls = 0;
        // Every poll costs one second of fake time, so the limit of three seconds is reached after
        // three polls without real waiting.
        bool TakesASecond()
        {
            polls++;
            _clock.Advance(TimeSpan.FromSeconds(1));
            return true;
        }

        Assert.Equal((false, false), await Tasks.WaitWhileOrTimeout(() => false, limit, default));
        // The pair tells timeout from cancellation, and a cancelled token is returned rather than
        // thrown. The final count of 3 shows that this call never polled.
        Assert.Equal((false, true), await Tasks.WaitWhileOrTimeout(TakesASecond, limit, Cancelled));
        Assert.Equal((true, false), await Tasks.WaitWhileOrTimeout(TakesASecond, limit, default));
        Assert.Equal(3, polls);
    }

    [Fact]
    public async Task OnlyARunningTaskCanBeAbandoned()
    {
        // The cancelled token wins only over an unfinished task; finished ones still give their
        // own exception or result.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => new TaskCompletionSource().Task.WaitForComplete(Cancelled));
        await Assert.ThrowsAsync<FormatException>(() => Task.FromException(new FormatException()).WaitForComplete(Cancelled));
        Assert.Equal(7, await Task.FromResult(7).WaitForComplete(Cancelled));
    }
}
