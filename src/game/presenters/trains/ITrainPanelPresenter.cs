namespace Quarrin.Presenters.Trains;

/// <summary>The panel of the player's trains along the screen's edge.</summary>
public interface ITrainPanelPresenter
{
    void SkipAnimation();

    void ExpandTrainsPanel();

    void HideTrainsPanel();
}
