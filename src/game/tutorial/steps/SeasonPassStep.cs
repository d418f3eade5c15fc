/*
 * Polls presenter state for the season pass lesson: its waits end when the entry point turns
 * active or the current view id matches.
 */
using Quarrin.Enums;
using Quarrin.Presenters.SeasonPass;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Waits for the season pass to start and for its window to be opened, and shows its guide once.</summary>
public sealed class SeasonPassStep(
    IEntryPointPresenter entryPointPresenter,
    IUiViewSwitchService uiViewSwitchService,
    ISeasonPassTipPopupPresenter seasonPassTipPopup
) : DeferredTutorialStep
{
    public SeasonPassStep WaitStartSeasonPass()
    {
        // The entry point is fetched anew at each check, so no earlier instance is held on to.
        Store(
            token => Wait.Until(() => entryPointPresenter.GetEntryPoint(EntryPoint.SeasonPass).IsActive.Value, token),
            "wait start season pass"
        );
        return this;
    }

    public SeasonPassStep WaitSeasonPassWindow()
    {
        Store(token => Wait.Until(() => IsCurrent(ViewStates.SeasonPassWindow), token), "wait season pass window");
        return this;
    }

    public SeasonPassStep ShowTip()
    {
        Store(
            async token =>
            {
                await seasonPassTipPopup.Show();
                // Show is awaited first, because this check would pass at once if the popup were
                // not yet the current view. The token reaches only this wait, not Show.
                await Wait.Until(() => !IsCurrent(ViewStates.SeasonPassTipPopup), token);
            },
            "show season pass tip"
        );
        return this;
    }

    /// <summary>
    /// View ids are strings compared with the enum member's name, so renaming a member breaks the
    /// match without a compile error.
    /// </summary>
    private bool IsCurrent(ViewStates state) => uiViewSwitchService.CurrentStateId == state.ToString();
}
