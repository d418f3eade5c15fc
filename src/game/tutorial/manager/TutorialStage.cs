namespace Quarrin.Tutorial;

/// <summary>The points up to which developer tools can finish the tutorial.</summary>
public enum TutorialStage
{
    Baltimore,
    NewYork,
    LocomotiveUpgrade,
    ResourceProduction,
}
