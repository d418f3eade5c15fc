namespace Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;

/// <summary>Tells the player that a season pass has begun or is over.</summary>
public interface ISeasonPassEventHandler
{
    void HandleSeasonPassStart();
    void HandleSeasonPassEnd();
}
