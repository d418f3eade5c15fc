namespace Quarrin.Profile;

/// <summary>Decides what the merge window marks, and whether it opens.</summary>
public interface IDefineConflictStrategy
{
    /// <summary>Marks the better side of every quantity, and answers whether there is a conflict to show.</summary>
    bool Apply(ProfileComparisonParametersModel local, ProfileComparisonParametersModel remote);
}

/// <summary>Marks the greater side of each currency and rarity; it always finds a conflict.</summary>
public sealed class DefaultDefineConflictStrategy : IDefineConflictStrategy
{
    public bool Apply(ProfileComparisonParametersModel local, ProfileComparisonParametersModel remote)
    {
        for (var i = 0; i < local.LocomotiveInfo.Count; i++)
            if (local.LocomotiveInfo[i].Amount != remote.LocomotiveInfo[i].Amount)
            {
                local.LocomotiveInfo[i].IsBetter = local.LocomotiveInfo[i].Amount > remote.LocomotiveInfo[i].Amount;
                remote.LocomotiveInfo[i].IsBetter = !local.LocomotiveInfo[i].IsBetter;
            }
        for (var i = 0; i < local.Currencies.Count; i++)
            if (local.Currencies[i].Amount != remote.Currencies[i].Amount)
            {
                local.Currencies[i].IsBetter = local.Currencies[i].Amount > remote.Currencies[i].Amount;
                remote.Currencies[i].IsBetter = !local.Currencies[i].IsBetter;
            }
        return true;
    }
}
