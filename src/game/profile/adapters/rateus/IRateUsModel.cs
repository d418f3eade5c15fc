namespace Quarrin.Adapters.RateUs;

/// <summary>The saved state of the rate-us prompt, together with its rules.</summary>
public interface IRateUsModel
{
    bool WasShown { get; }
    int CloseRepeatCount { get; }
    int DislikeRepeatCount { get; }
    string RedirectUrl { get; }
    TimeSpan RequiredTimeInGame { get; }
    string? RequiredOrder { get; }
    int RequiredLevel { get; }
    TimeSpan RepeatTimer { get; }
    int MaxCloseRepeatCount { get; }
    int MaxDislikeRepeatCount { get; }
    bool UseNativeFlow { get; }
    TimeSpan NativeTimer { get; }
}
