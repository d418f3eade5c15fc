using Quarrin.CustomEvents;

namespace Quarrin.CallToAction;

/// <summary>Calls to action that the player has seen.</summary>
public static class CTAFeatureEvents
{
    public static CustomEvent MarShownLocomotives { get; } = new();
}

/// <summary>The badge that calls the player to new locomotives.</summary>
public interface ILocomotiveCallToAction
{
    int LocomotiveToUpgradeNotificationCount { get; }
    void MarkLocomotivesShown();
}
