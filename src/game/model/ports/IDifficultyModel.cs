namespace Quarrin.Model;

/// <summary>The difficulty of a generated order.</summary>
public interface IDifficultyModel
{
    string Id { get; }
    int DifficultyLevel { get; }
    string LowerType { get; }
}
