namespace Quarrin.Presenters.Hud;

/// <summary>Called by the HUD every frame while it is showing.</summary>
public interface IHudUpdateHandler
{
    void Update(float deltaTime);
}
