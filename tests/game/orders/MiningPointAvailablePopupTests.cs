/*
 * Checks that the popup's task stays open until CloseWindow, which also steps the view machine
 * back, and that a null point completes at once without touching the machine.
 */
namespace Quarrin.Tests.Game.Orders;

public sealed class MiningPointAvailablePopupTests
{
    [Fact]
    public void ThePopupOfANewPointWaitsForItsCloseWhichStepsBackAndNoPointShowsNothing()
    {
        var machine = Inert.Create<Quarrin.ViewStateMachine.IViewStateMachine>();
        var context = new Quarrin.UiContext.Impl.UiContextImpl();
        var popup = new Quarrin.Presenters.Orders.MiningPointAvailablePopup(context, machine);
        Assert.True(popup.ShowMiningPointAvailable(null).IsCompletedSuccessfully);
        Assert.Empty(Inert.CallsTo(machine));

        var point = new Quarrin.Model.Configs.MiningConfig { Id = "Coal_resource" };
        var shown = popup.ShowMiningPointAvailable(point);
        Assert.Same(point, context.MiningPointAvailableInfo.SelectedPoint);
        Assert.False(shown.IsCompleted);
        popup.CloseWindow();
        Assert.True(shown.IsCompletedSuccessfully);
        // A second close must not throw on the task that is already completed, yet it still steps
        // back, which makes two BackToPrevious calls in all.
        popup.CloseWindow();
        Assert.Equal(2, Inert.CallsTo(machine).Count(call => call.Name == "BackToPrevious"));
    }
}
