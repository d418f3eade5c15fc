namespace Quarrin.Adapters.Profile;

/// <summary>What a level bar shows.</summary>
public interface IProfileProgressModel
{
    bool IsMaxLevel { get; }
    int Level { get; }
    int CurrentExp { get; }
    int TargetExp { get; }
}
