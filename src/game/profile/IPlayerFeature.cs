namespace Quarrin.Profile;

/// <summary>The player's level, experience and saved flags.</summary>
public interface IPlayerFeature
{
    int Experience { get; }
    int Level { get; }
    int CheatedTimes { get; }
    bool IsPayer { get; }
    bool IsCheater { get; }

    /// <summary>Completed levels that the level-up window has yet to show, oldest first.</summary>
    Queue<int> UnacceptedLevels { get; }
    Task MarkAsPayer();

    /// <summary>Levels up when the experience allows it, and answers whether it did.</summary>
    Task<bool> HandleExperienceChange();
    Task ShowLevelInfoPopup();
}
