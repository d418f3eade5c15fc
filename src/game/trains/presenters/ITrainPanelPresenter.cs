using Quarrin.CustomEvents;

namespace Quarrin.Presenters.Trains;

/// <summary>The panel of the player's trains along the screen's edge.</summary>
public interface ITrainPanelPresenter
{
    bool TrainPanelExpanded { get; }

    CustomEvent ExpandChanged { get; }

    CustomEvent AnimationSkipped { get; }

    void ExpandTrainsPanel();

    void HideTrainsPanel();

    void SkipAnimation();

    /// <summary>Collapses the open panel once the last running job is gone.</summary>
    void TryToHide();
}
