namespace Quarrin.Presenters.Profile;

/// <summary>The player as the screens name them.</summary>
public interface IProfilePresenter
{
    /// <summary>The player's id on the server; empty or null before the player has one.</summary>
    string? PlayerId { get; }
}
