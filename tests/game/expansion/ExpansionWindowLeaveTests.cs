/*
 * Checks that the help popup closes when the event stage no longer allows it. The presenter
 * listens to ExpansionStages and acts on ViewHistory, a plain stack of view names whose remaining
 * entries are the result. A test opens the views, calls Enter as the window would, and then moves
 * the stage.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Tests.Game.Expansion;

/// <summary>An event window that the stage no longer allows closes itself and whatever was opened over it.</summary>
public sealed class ExpansionWindowLeaveTests : IDisposable
{
    private readonly ExpansionStages _expansion = new();
    private readonly ViewHistory _views = new();
    private readonly ExpansionHelpPopupPresenter _help;

    public ExpansionWindowLeaveTests()
    {
        var glimra = Replying.Create<IGlimraQuarrin>(("Expansion", _expansion));
        _help = new ExpansionHelpPopupPresenter(glimra, Inert.Create<ICorporationAsyncActionSecureRunner>(), _views);
        // The stage is set before any window is entered, so each test starts from a stage that
        // allows the help.
        _expansion.Move(ExpansionStage.Registration);
    }

    public void Dispose() => _help.Dispose();

    [Fact]
    public void TheEndOfTheSeasonClosesTheHelpAndTheTwoPopupsOverIt()
    {
        // Five views are now stacked, counting the HUD. Closing the help and the two above it
        // leaves two.
        _views.Open("CorporationMainWindow", "ExpansionHelpPopup", "ExpansionOrdersListPopup", "CorporationErrorPopup");
        _help.Enter();

        _expansion.Move(ExpansionStage.NoEvent);

        Assert.Equal(["RegionHud", "CorporationMainWindow"], _views.Shown);
    }

    [Fact]
    public void OtherStagesAndALeftWindowCloseNothing()
    {
        _views.Open("CorporationMainWindow", "ExpansionHelpPopup");
        _help.Enter();
        _expansion.Move(ExpansionStage.Event);
        // The HUD and the two opened views are all still there, because the Event stage allows the
        // help.
        Assert.Equal(3, _views.Shown.Count);

        // After Leave the presenter must ignore the stage, even though the help's name is still on
        // the stack.
        _help.Leave();
        _expansion.Move(ExpansionStage.NoEvent);
        Assert.Equal(3, _views.Shown.Count);
    }

    /// <summary>A history of view states that a switch back pops.</summary>
    private sealed class ViewHistory : IUiViewSwitchService
    {
        public List<string> Shown { get; } = ["RegionHud"];

        /// <summary>
        /// The last entry is the view in front. Each removal below keeps index 0, so there is one
        /// to read.
        /// </summary>
        public string CurrentStateId => Shown[^1];
        /// <summary>
        /// Parse throws for a name that ViewStates does not have.
        /// </summary>
        public ViewStates CurrentState => Enum.Parse<ViewStates>(CurrentStateId);
        public bool IsOnDefaultState => Shown.Count == 1;

        public void Open(params string[] states) => Shown.AddRange(states);

        public Task SwitchTo(string stateId)
        {
            Shown.Add(stateId);
            return Task.CompletedTask;
        }

        public Task SwitchTo(ViewStates state) => SwitchTo(state.ToString());

        public Task SwitchToDefault()
        {
            Shown.RemoveRange(1, Shown.Count - 1);
            return Task.CompletedTask;
        }

        public Task SwitchToPrevious()
        {
            // Switching back from the default view does nothing.
            if (Shown.Count > 1)
                Shown.RemoveAt(Shown.Count - 1);
            return Task.CompletedTask;
        }

        public void ClearHistory() => Shown.RemoveRange(1, Shown.Count - 1);

        public Task OpenPopupAndWaitClose(ViewStates state) => SwitchTo(state);
    }
}
