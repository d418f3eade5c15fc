using Quarrin.Adapters.RateUs;

namespace Quarrin.Data.RateUs;

/// <summary>The store's two steps of a review: asking for a review flow, then launching it; an error is logged by its code.</summary>
public interface IStoreReviewPlatform
{
    /// <summary>The review information to launch with, or the name of the error that stopped it.</summary>
    Task<(object? Review, string? Error)> RequestReviewFlow();

    /// <summary>The name of the error that stopped the launch, or none.</summary>
    Task<string?> LaunchReviewFlow(object review);
}

/// <summary>Asks the store for its in-app review; what the store reports is logged, and the request always ends normally.</summary>
public sealed class NativeRateUs(IStoreReviewPlatform platform) : INativeRateUs
{
    public async Task Request()
    {
        var (review, error) = await platform.RequestReviewFlow();
        if (error is not null || review is null)
        {
            Log.Error(error ?? "NoReviewInfo");
            return;
        }
        if (await platform.LaunchReviewFlow(review) is { } launchError)
            Log.Error(launchError);
        else
            Log.Info("NATIVE RATE US SUCCESS");
    }
}

/// <summary>This build has no store: a review is only written to the log.</summary>
public sealed class NoStoreReview : IStoreReviewPlatform
{
    public Task<(object? Review, string? Error)> RequestReviewFlow()
    {
        Log.Info("[RATE_US] The store's review would open here; this build has no store");
        return Task.FromResult<(object?, string?)>((new object(), null));
    }

    public Task<string?> LaunchReviewFlow(object review) => Task.FromResult<string?>(null);
}
