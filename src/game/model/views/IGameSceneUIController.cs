namespace Quarrin.Model.Interfaces;

/// <summary>What other code asks of the game scene's UI controller without a route.</summary>
public interface IGameSceneUIController
{
    Task ShowGameHudAsync();

    Task ShowNotEnoughLevelPopup(int requiredLevel);
}
