namespace Quarrin.Tutorial;

/// <summary>Starts the tutorial once the game scene is up.</summary>
public interface ITutorialManager
{
    Task Initialize();
}
