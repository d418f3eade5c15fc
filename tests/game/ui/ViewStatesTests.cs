using MachineStates = Quarrin.ViewStateMachine.ViewStates;
using PresenterStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Tests.Game.Ui;

/// <summary>The presenters' list of screens and the machine's own meet by name, so a name in one must be in the other.</summary>
public sealed class ViewStatesTests
{
    // Only presenters open the two failures of a purchase; only the machine opens the order boost's shortage popup.
    private static readonly string[] s_presentersOnly = ["FailedPurchasePopup", "FailedToAdsPopup"];
    private static readonly string[] s_machineOnly = ["NotEnoughMoneyForSkipOrder"];

    [Fact]
    public void TheTwoListsDifferOnlyByTheStatesThatOneSideAloneOpens()
    {
        var presenters = Enum.GetNames<PresenterStates>();
        var machine = Enum.GetNames<MachineStates>();

        Assert.Equal(s_presentersOnly, presenters.Except(machine).Order(StringComparer.Ordinal));
        Assert.Equal(s_machineOnly, machine.Except(presenters).Order(StringComparer.Ordinal));
    }
}
