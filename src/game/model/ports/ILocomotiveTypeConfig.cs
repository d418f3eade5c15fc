/*
 * Read-only look of a locomotive rarity: its name key, order, background texture and three
 * separate colours.
 */
namespace Quarrin.Model;

/// <summary>A rarity of locomotives.</summary>
public interface ILocomotiveTypeConfig
{
    string Id { get; }
    string LocalizationName { get; }
    Color ColorNameTrain { get; }
    Color TypeColor { get; }
    Color RouletteColor { get; }
    int TypeOrder { get; }
    string BackgroundTexturePath { get; }
}
