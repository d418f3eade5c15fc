namespace Quarrin.ViewModels.Trains;

/// <summary>The animation that the window of an owned locomotive plays while it is upgraded.</summary>
public interface ITrainUpgradeAnimation
{
    Task PlayUpgradeAnimation();
    void SkipUpgradeAnimation();
}
