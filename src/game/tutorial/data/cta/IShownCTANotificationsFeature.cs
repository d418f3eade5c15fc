namespace Quarrin.CallToAction.Shown;

/// <summary>Which calls to action the player has seen, so that a badge can stay hidden until something new happens.</summary>
public interface IShownCTANotificationsFeature
{
    void MarkAsShown(string id);
    bool IsShown(string id);
    Task UnMarkAsShown(string id);
    void MarkLocomotivesShown();
    bool IsLocomotivesShown();
}
