/*
 * Asks the player which copy of the profile to keep when the conflict service finds a conflict,
 * and returns the merged profile of the chosen side. Show either answers at once or opens the
 * popup through Ask and watches its buttons. A click on a card runs Pick, which remembers the side
 * and shows the confirm panel; only Confirm passes a result to Answer. Analytics hears of the
 * popup, of the confirm panel and of the confirmed side.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.Presenters.Profile;
using Quarrin.Profile;
using Tolvek.Core.Api.Utils;

namespace Quarrin.Popups;

/// <summary>
/// Lets the player choose between the device's and the server's copy of the profile when they disagree. There is no way to
/// close it without a choice, so a second request waits for the first to be answered.
/// </summary>
public sealed class MergeProfilePresenter(
    IPopupsFactory popupsFactory,
    IDefineConflictService defineConflictService,
    IPopUpEventAnalytics popUpEventAnalytics
) : PopupPresenter<MergeProfilePopup, string>(popupsFactory), IMergeProfilePresenter
{
    public const string ChooseSaveId = "choose_save";
    public const string ChooseSaveReason = "choose_save";
    public const string ChooseSaveConfirmId = "choose_save_confirm";
    public const string ChooseSaveConfirmIdReason = "choose_save_confirm";

    /// <summary>
    /// Written by Pick and read by Confirm, so the last card clicked before confirming wins.
    /// </summary>
    private ProfileComparisonParametersModel? _selectedProfile;

    protected override bool HasClosedAnswer => false;

    public async Task<string> Show(string localProfile, string remoteProfile)
    {
        var comparison = defineConflictService.DefineConflict(localProfile, remoteProfile);
        // Without a conflict no popup opens and no event is sent; the local side's merged profile
        // is the result.
        if (!comparison.HasConflict)
            return comparison.LocalData.MergedProfile;
        return await Ask(
            (popup, whileShown) =>
            {
                whileShown.Add(popup.OnSelectLocalClicked.Watch(() => Pick(popup, comparison.LocalData)));
                whileShown.Add(popup.OnSelectRemoteClicked.Watch(() => Pick(popup, comparison.RemoteData)));
                whileShown.Add(popup.OnConfirmSelectClicked.Watch(Confirm));
                // Registered as a disposable so that the confirm panel is hidden together with the
                // end of the button watches.
                whileShown.Add(new ActionDisposable(popup.HideConfirmPanel));
                popUpEventAnalytics.SendOnShow(ChooseSaveId, ChooseSaveReason);
                popup.SetLocal(comparison.LocalData);
                popup.SetRemote(comparison.RemoteData);
            }
        );
    }

    /// <summary>Each copy loads the popup anew.</summary>
    protected override void Hide(MergeProfilePopup popup)
    {
        popup.Disable();
        PopupsFactory.Release(popup);
    }

    private void Pick(IMergeProfilePopup popup, ProfileComparisonParametersModel profile)
    {
        _selectedProfile = profile;
        popup.ShowConfirmPanel(profile);
        popUpEventAnalytics.SendOnShow(ChooseSaveConfirmId, ChooseSaveConfirmIdReason);
    }

    private void Confirm()
    {
        if (_selectedProfile is not { } picked)
            return;
        // Keeping the local copy is reported as a reject of the confirm step, taking the remote
        // one as an accept of both steps.
        if (picked.IsLocal)
            popUpEventAnalytics.SendOnReject(ChooseSaveConfirmId, ChooseSaveConfirmIdReason);
        else
        {
            popUpEventAnalytics.SendOnAccept(ChooseSaveConfirmId, ChooseSaveConfirmIdReason);
            popUpEventAnalytics.SendOnAccept(ChooseSaveId, ChooseSaveReason);
        }
        Answer(picked.MergedProfile);
    }
}
