namespace Quarrin.Presenters.SeasonPass;

/// <summary>The season pass's window.</summary>
public interface ISeasonPassWindowPresenter
{
    Task Close();
}
