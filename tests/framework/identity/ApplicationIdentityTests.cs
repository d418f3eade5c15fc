/*
 * Asks for an application id with and without a platform behind it. A desktop answers without
 * waiting, while a failing platform is tried again and finally replaced by a generated id, so the
 * request still succeeds. Platform plays the failures, one for each answer.
 */
using Orvane.Application.Identity;

namespace Quarrin.Tests.Framework.Identity;

public sealed class ApplicationIdentityTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ADesktopAnswersAtOnceWithAStableIdThatIsNotTheSignInToken()
    {
        var request = ApplicationIdentity.RequestAsync();
        Assert.True(request.IsCompleted);
        var id = _engine.Run(request).Result;

        Assert.Equal(id, _engine.Run(ApplicationIdentity.RequestAsync()).Result);
        Assert.NotEqual(Device.UniqueId, id);
    }

    [Theory]
    [InlineData("silence", "Timeout (00:00:01s)", 4)]
    [InlineData("zeros", "[0000-0000] is invalid", 2)]
    [InlineData("error", "Null", 2)]
    [InlineData("crash", "Unexpected exception: System.FormatException", 2)]
    public void AFailingPlatformIsAskedAgainAndThenReplaced(string answer, string reason, float seconds)
    {
        // Two attempts are made in all. Failures that come at once take 2 seconds in total, and
        // silence adds the one-second timeout of each attempt, which makes 4.
        var options = new Options(TimeSpan.FromSeconds(1), default, TimeSpan.FromSeconds(1), RetryAttempts: 1);

        var result = _engine.Run(
            ApplicationIdentity.RequestAsync(options, new PlatformIdentity(new AndroidIdentity(new Platform(answer))))
        );

        Assert.True(result.IsSuccess);
        Assert.NotEqual(Device.UniqueId, result.Result);
        Assert.Contains($"(2) {reason}", _engine.Logged[^1].Message);
        Assert.InRange(Clock.RealTime, seconds, seconds + 0.2f);
    }

    private sealed class Platform(string answer) : IAppIdProvider
    {
        /// <summary>
        /// For "silence" neither callback is called, so only the timeout can end the attempt.
        /// </summary>
        public void GetAppId(Action<string?> onSuccess, Action<string?> onError)
        {
            if (answer == "zeros")
                onSuccess("0000-0000");
            else if (answer == "error")
                onError(null);
            else if (answer == "crash")
                throw new FormatException();
        }
    }
}
