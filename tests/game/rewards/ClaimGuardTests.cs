using Quarrin.ViewModels.Rewards;

namespace Quarrin.Tests.Game.Rewards;

/// <summary>A claim button takes one press while its claim runs, none after it succeeded, and another after it failed.</summary>
public sealed class ClaimGuardTests
{
    [Fact]
    public async Task PressesDuringAndAfterASucceededClaimAreIgnoredUntilTheNextSetUp()
    {
        var guard = new ClaimGuard();
        var claim = new TaskCompletionSource();
        var runs = 0;
        Task Claim()
        {
            runs++;
            return claim.Task;
        }

        var first = guard.Run(Claim);
        await guard.Run(Claim);
        Assert.Equal(1, runs);

        claim.SetResult();
        await first;
        await guard.Run(Claim);
        Assert.Equal(1, runs);

        guard.Reset();
        await guard.Run(Claim);
        Assert.Equal(2, runs);
    }

    [Fact]
    public async Task AFailedClaimCanBePressedAgain()
    {
        var guard = new ClaimGuard();
        var runs = 0;

        for (var press = 0; press < 2; press++)
            await Assert.ThrowsAsync<InvalidOperationException>(() =>
                guard.Run(() =>
                {
                    runs++;
                    throw new InvalidOperationException("the claim failed");
                })
            );

        Assert.Equal(2, runs);
        Assert.False(guard.IsBusy);
    }

    [Fact]
    public async Task AClaimThatEndsAfterTheNextSetUpLeavesTheNewRewardFree()
    {
        // Showing the next reward sets the popup up again before the claim that led there has ended.
        var guard = new ClaimGuard();
        var claim = new TaskCompletionSource();
        var first = guard.Run(() => claim.Task);

        guard.Reset();
        claim.SetResult();
        await first;

        Assert.False(guard.IsBusy);
        var ran = false;
        await guard.Run(() =>
        {
            ran = true;
            return Task.CompletedTask;
        });
        Assert.True(ran);
    }
}
