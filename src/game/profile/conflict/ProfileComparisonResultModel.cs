namespace Quarrin.Profile;

/// <summary>What the merge window shows of the two copies.</summary>
public sealed class ProfileComparisonResultModel
{
    public bool HasConflict;
    public ProfileComparisonParametersModel LocalData = null!;
    public ProfileComparisonParametersModel RemoteData = null!;
}
