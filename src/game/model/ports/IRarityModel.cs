namespace Quarrin.Model;

/// <summary>A rarity as lists and badges show it.</summary>
public interface IRarityModel
{
    string Id { get; }
    Color Color { get; }
    string ColoredName { get; }
}

/// <summary>A rarity as locomotive cards show it.</summary>
public interface ILocomotiveRarityModel : IRarityModel
{
    Color ColorNameTrain { get; }
    Color TypeColor { get; }
    string BackgroundTexturePath { get; }
}
