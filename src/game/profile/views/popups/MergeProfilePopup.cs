/*
 * Gives the save choice a thin view: button clicks go out as events, and calls fill the two cards
 * or show and hide the confirm panel. The view decides nothing and remembers no pick; a presenter
 * gives the clicks their meaning and hands in the models. The wired fields must be set before use,
 * since the events and calls pass straight through to them.
 */
using Quarrin.Profile;
using Quarrin.ViewModels.Profile;

namespace Quarrin.Popups;

public interface IMergeProfilePopup : IPopup
{
    UiEvent OnSelectLocalClicked { get; }
    UiEvent OnSelectRemoteClicked { get; }
    UiEvent OnConfirmSelectClicked { get; }
    UiEvent OnConfirmCancelClicked { get; }

    void SetLocal(ProfileComparisonParametersModel model);
    void SetRemote(ProfileComparisonParametersModel model);
    /// <summary>
    /// Takes the model of the picked copy. Showing the panel settles nothing yet, as the answer
    /// waits for the confirm click.
    /// </summary>
    void ShowConfirmPanel(ProfileComparisonParametersModel model);
    void HideConfirmPanel();
}

/// <summary>The two copies of the profile side by side, and the panel that confirms the one picked.</summary>
public sealed class MergeProfilePopup : PopupView, IMergeProfilePopup
{
    [Wired]
    internal Button _localButton = null!;

    [Wired]
    internal Button _remoteButton = null!;

    [Wired]
    internal Button _confurmButton = null!;

    [Wired]
    internal Button _cancvelButton = null!;

    [Wired]
    internal MergeCardViewModel _localCard = null!;

    [Wired]
    internal MergeCardViewModel _remoteCard = null!;

    [Wired]
    internal MergeConfirmViewModel _confirmPopup = null!;

    public UiEvent OnSelectLocalClicked => _localButton.OnClick;
    public UiEvent OnSelectRemoteClicked => _remoteButton.OnClick;
    public UiEvent OnConfirmSelectClicked => _confurmButton.OnClick;
    public UiEvent OnConfirmCancelClicked => _cancvelButton.OnClick;

    public void SetLocal(ProfileComparisonParametersModel model) => _localCard.SetModel(model);

    public void SetRemote(ProfileComparisonParametersModel model) => _remoteCard.SetModel(model);

    public void ShowConfirmPanel(ProfileComparisonParametersModel model) => _confirmPopup.Show(model);

    public void HideConfirmPanel() => _confirmPopup.Close();

    public override void Dispose()
    {
        // Disabling comes first, while the base class has not yet disposed the popup.
        Disable();
        base.Dispose();
    }
}
