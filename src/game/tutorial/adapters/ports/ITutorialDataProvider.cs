namespace Quarrin.Adapters.Tutorial;

/// <summary>The set of tutorial phases and milestones that the player has done.</summary>
public interface ITutorialDataProvider
{
    bool IsStepCompleted(string stepId);

    Task SetupMilestone(string milestoneId, bool value);

    /// <summary>Whether the profile plays the story without the battle pass whatever the switch says.</summary>
    bool IsOnPlainLine { get; }

    /// <summary>Keeps the profile on the story without the battle pass, and ends its pass for good.</summary>
    Task KeepPlainLine();
}
