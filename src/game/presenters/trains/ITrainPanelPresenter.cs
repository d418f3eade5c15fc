namespace Quarrin.Presenters.Trains;

/// <summary>The trains panel of the HUD.</summary>
public interface ITrainPanelPresenter
{
    void ExpandTrainsPanel();
}
