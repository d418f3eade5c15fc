namespace Quarrin.Presenters.Profile;

/// <summary>The player's profile as the screens show it.</summary>
public interface IProfilePresenter
{
    /// <summary>Empty before the backend has given one.</summary>
    string? PlayerId { get; }
}
