namespace Quarrin.Tutorial;

/// <summary>Starts the tutorial once the game scene is up.</summary>
public interface ITutorialManager
{
    Task Initialize();
}

/// <summary>For developer tools: finishes the tutorial, or part of it, without playing it.</summary>
public interface ITutorialManagerCheats
{
    Task CompleteTutorial();
    Task CompletePhases(TutorialStage value);
}
