using Quarrin.CustomEvents;

namespace Quarrin.Profile;

/// <summary>Level-ups, and what the player does in the level and profile views.</summary>
public static class PlayerFeatureEvents
{
    public static CustomEvent LevelUp { get; } = new();
    public static CustomEvent ShowLevelDescription { get; } = new();
    public static CustomEvent LevelUpWindowClosed { get; } = new();
    public static CustomEvent ShowLevelInfoPopupClicked { get; } = new();
    public static CustomEvent ProfileIconClicked { get; } = new();
}
