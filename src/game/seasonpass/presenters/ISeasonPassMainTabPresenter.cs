namespace Quarrin.Presenters.SeasonPass;

/// <summary>The season pass's main tab.</summary>
public interface ISeasonPassMainTabPresenter
{
    Task OpenMainTabOnReadyToClaimOrAvailableLevel();
}
