using Quarrin.CustomEvents;

namespace Quarrin.Adapters.RateUs;

/// <summary>The saved state of the rate-us prompt, its two timers, and the end of the wait before the store's review.</summary>
public interface IRateUsGateway
{
    CustomEvent NativeTimerTriggered { get; }
    bool HasTimer { get; }
    IRateUsModel Model { get; }
    Task SetShown(bool value);
    Task StartNativeTimer();
    Task StartRepeatTimer();
}

/// <summary>The store's own review prompt.</summary>
public interface INativeRateUs
{
    Task Request();
}

/// <summary>Whether the rate-us prompt may be offered now; it tells the presenters through their events handler.</summary>
public interface IRateUsCheckUseCase
{
    void CheckAvailability();
}

/// <summary>Records the player's answer: the prompt is done with, and a like starts the wait before the review.</summary>
public interface IRateUsShownUseCase
{
    Task MarkAsShown(bool isLike);
}

/// <summary>A closed prompt waits before it is offered again, or is given up after too many closes.</summary>
public interface IRateUsDeclineUseCase
{
    Task StartRepeatRateUsTimer();
}

/// <summary>How the adapter tells the presenters what they may show.</summary>
public interface IRateUsEventsHandler
{
    void HandleRedirectRateUs(string url);
    void HandleRedirectNative();
    void HandleRateUsCanBeShown();
}
