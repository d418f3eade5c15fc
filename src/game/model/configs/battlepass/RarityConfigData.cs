namespace Quarrin.Model.Configs;

/// <summary>A rarity that a task asks for.</summary>
public sealed class RarityConfigData : IRarity
{
    public string Id { get; set; } = null!;
}

/// <summary>A rarity, by its id.</summary>
public interface IRarity
{
    string Id { get; }
}
