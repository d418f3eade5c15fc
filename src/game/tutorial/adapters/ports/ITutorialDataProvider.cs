namespace Quarrin.Adapters.Tutorial;

/// <summary>The set of tutorial phases and milestones that the player has done.</summary>
public interface ITutorialDataProvider
{
    bool IsStepCompleted(string stepId);

    Task SetupMilestone(string milestoneId, bool value);
}
