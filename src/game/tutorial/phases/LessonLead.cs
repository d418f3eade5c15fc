using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// How a lesson leads the player to what it waits for on the map: the camera comes to the place, and a page points at the pin,
/// whose press opens its window. Whatever the player does meanwhile is heeded: the page goes as soon as the lead is no longer
/// wanted or the window is open by the player's own hand, and the window is opened only for a lead still wanted.
/// </summary>
internal static class LessonLead
{
    /// <summary>How long the map is left to the player before the same lead comes again.</summary>
    public const double AgainAfter = 20;

    public static async Task PointThenOpen(
        LessonLeadSteps steps,
        string camera,
        int page,
        Func<bool> wanted,
        Func<bool> isOpen,
        Func<TutorialStep> open,
        CancellationToken token,
        bool again = false
    )
    {
        // A player who has left the window that a lead opened is given time on the map of his own before being led again.
        if (again)
        {
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
            await Task.WhenAny(Wait.Seconds(AgainAfter, patience.Token), Wait.Until(() => !wanted() || isOpen(), patience.Token));
            patience.Cancel();
            token.ThrowIfCancellationRequested();
        }
        if (!await MapIsClear())
            return;
        await steps.Camera.ToUnfocusCamera(camera).Run(token);
        // A window that opens as the camera travels, such as that of an order just finished, is waited for.
        if (!await MapIsClear())
            return;
        using var shown = CancellationTokenSource.CreateLinkedTokenSource(token);
        var answered = steps.Window.Show(page).Run(shown.Token);
        var overtaken = Wait.Until(() => !wanted() || isOpen(), shown.Token);
        await Task.WhenAny(answered, overtaken);
        shown.Cancel();
        await answered;
        token.ThrowIfCancellationRequested();
        if (!wanted() || isOpen())
            return;
        await open().Run(token);
        await Wait.Until(() => isOpen() || !wanted(), token);

        // The map with no window over it and the trains panel closed, looked at twice a frame apart for a popup that comes just
        // after; false once the lead is no longer wanted or its window is open.
        async Task<bool> MapIsClear()
        {
            bool Settled() => !wanted() || isOpen() || steps.Hud.IsMapClear();
            await Wait.Until(Settled, token);
            await Wait.NextFrame(token);
            await Wait.Until(Settled, token);
            return wanted() && !isOpen();
        }
    }
}

/// <summary>
/// The pages of a lesson's window that point at a story order's pin: to hear it out, to send what is in stock, to complete it; and the
/// one that points at the trains panel, to collect the loads that wait there.
/// </summary>
public sealed record OrderPinPages(int New, int Send, int Full, int Collect);

/// <summary>What the lead to a story order asks of the trains: whether loads wait to be collected, and the panel that holds them.</summary>
internal sealed record OrderPinTrains(LocomotiveStep Locomotives, WaitOrderCompleteStep Trips, TrainPanelStep Panel);

/// <summary>
/// Before the orders' list opens a story order is found on the map alone: from the moment it has come until it is finished, whenever
/// its window is closed and the player can do something for it (hear it out, send a free train with what is in stock, or complete
/// it), the camera comes to the order and the guide points at its pin. While there is nothing to do for it but collect the loads
/// that trains have brought back, as after a start that finds them home, the guide points at the trains panel.
/// </summary>
internal static class OrderPinLead
{
    public static async Task Run(
        LessonLeadSteps steps,
        DeliveryOrderStep orders,
        OrderPinTrains trains,
        string order,
        string camera,
        OrderPinPages pages,
        CancellationToken token
    )
    {
        var locomotives = trains.Locomotives;
        int? led = null;
        var collectLed = false;
        try
        {
            while (true)
            {
                await Wait.Until(() => (Page() is not null || LoadsWait()) && !orders.IsOpenedDeliveryWindow(), token);
                if (Page() is null)
                {
                    await LeadToTheLoads(again: collectLed);
                    collectLed = true;
                    continue;
                }
                var page = Page()!.Value;
                // The same lead again waits a while for the player's own way; a new reason to go to the order comes at once.
                await LessonLead.PointThenOpen(
                    steps,
                    camera,
                    page,
                    () => Page() == page,
                    orders.IsOpenedDeliveryWindow,
                    () => orders.OpenDeliveryWindow(order),
                    token,
                    again: led == page
                );
                led = page;
                await Wait.Until(() => !orders.IsOpenedDeliveryWindow(), token);
            }
        }
        catch (OperationCanceledException) { }

        // An order that has not come yet has nothing left to deliver and is not full; one whose last loads are still on their way
        // cannot be completed yet.
        int? Page() =>
            orders.IsDeliveryFinished(order) ? null
            : orders.IsDeliveryOrderProgressCompleted(order) ? (orders.IsDeliveryOrderCompleted(order) ? pages.Full : null)
            : orders.GetLeftProgress(order) <= 0 ? null
            : !locomotives.HasAvailableLocomotive() ? null
            : orders.GetResourceAmount(order) > 0 ? pages.Send
            : led is null && orders.GetDeliveryOrderProgress(order) == 0 ? pages.New
            : null;

        bool LoadsWait() => !orders.IsDeliveryFinished(order) && Page() is null && trains.Trips.HasLoadToCollect();

        // The page's press opens the panel; a player who closes it with loads left is given time of his own before being led again.
        async Task LeadToTheLoads(bool again)
        {
            if (again)
            {
                using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
                await Task.WhenAny(
                    Wait.Seconds(LessonLead.AgainAfter, patience.Token),
                    Wait.Until(() => !LoadsWait() || !steps.Hud.IsMapClear(), patience.Token)
                );
                patience.Cancel();
                token.ThrowIfCancellationRequested();
            }
            await Wait.Until(() => !LoadsWait() || steps.Hud.IsMapClear(), token);
            if (!LoadsWait())
                return;
            using (var shown = CancellationTokenSource.CreateLinkedTokenSource(token))
            {
                var answered = steps.Window.Show(pages.Collect).Run(shown.Token);
                var overtaken = Wait.Until(() => !LoadsWait() || !steps.Hud.IsMapClear(), shown.Token);
                await Task.WhenAny(answered, overtaken);
                shown.Cancel();
                await answered;
            }
            token.ThrowIfCancellationRequested();
            if (LoadsWait() && steps.Hud.IsMapClear())
                await trains.Panel.ExpandTrainsPanel().Run(token);
            await Wait.Until(() => !LoadsWait() || steps.Hud.IsMapClear(), token);
        }
    }
}

/// <summary>The steps of a phase that a lead uses.</summary>
internal sealed record LessonLeadSteps(ShowTutorialWindowStep Window, WaitToHudStep Hud, CameraFocusStep Camera);
