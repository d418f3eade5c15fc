using Quarrin.Tutorial.Pointers;
using Quarrin.UI.Back;
using Quarrin.Views.Orders;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Orders;

/// <summary>The window in which the player sends locomotives to one order: the order on the left, the locomotives on the right.</summary>
public static class OrderStartScreen
{
    private static readonly (string Property, string Key)[] HeaderMessages =
    [
        (nameof(HeaderOrderStateViewModel.IsOrderCompletedState), "order_state_completed"),
        (nameof(HeaderOrderStateViewModel.IsNoAvailableLocomotivesForOrder), "order_state_no_locomotives"),
        (nameof(HeaderOrderStateViewModel.IsCooldownState), "order_state_cooldown"),
        (nameof(HeaderOrderStateViewModel.IsLowLevelState), "order_state_low_level"),
        (nameof(HeaderOrderStateViewModel.IsWarehouseFullWarningState), "order_state_warehouse_full"),
        (nameof(HeaderOrderStateViewModel.IsCollectResourcesState), "order_state_collect"),
        (nameof(HeaderOrderStateViewModel.IsNoSuitableLocomotiveForOrderWarningState), "order_state_no_suitable"),
        (nameof(HeaderOrderStateViewModel.IsNotEnoughMaterialsWarningState), "order_state_no_materials"),
        (nameof(HeaderOrderStateViewModel.IsWaitForOrderCompletionState), "order_state_wait"),
        (nameof(HeaderOrderStateViewModel.IsHireDriversState), "order_state_hire_drivers"),
        (nameof(HeaderOrderStateViewModel.IsChooseLocomotiveState), "order_state_choose"),
    ];

    private static readonly (string Property, string Key)[] ContentMessages =
    [
        (nameof(ContentOrderStateViewModel.IsOrderCompletedState), "order_content_completed"),
        (nameof(ContentOrderStateViewModel.IsNoAvailableLocomotivesForOrder), "order_content_no_locomotives"),
        (nameof(ContentOrderStateViewModel.IsLowLevelState), "order_content_low_level"),
        (nameof(ContentOrderStateViewModel.IsNoSuitableLocomotiveForOrderState), "order_content_no_suitable"),
        (nameof(ContentOrderStateViewModel.IsBusyAtAnotherOrderState), "order_content_busy"),
    ];

    public static Node Build()
    {
        var header = new HeaderOrderStateViewModel();
        var content = new ContentOrderStateViewModel();
        var panel = new OrderLocomotiveSelectionViewModel();
        var state = new OrderStateViewModel { headerState = header, contentState = content };
        var resource = new OrderResourceViewModel();
        return Group(
                "OrderStartWindow",
                Backdrop(),
                Window(
                        "orders",
                        "order_start_title",
                        Row(Info(resource), Locomotives(header, content, panel)).Gap(36).Align(Place.Top)
                    )
                    .OnClose(nameof(OrderStartWindow.CallClose))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(
                new Widget(),
                new OrderStartWindow
                {
                    locomotivePanel = panel,
                    stateViewModel = state,
                    resourceLine = resource,
                },
                state
            );
    }

    private static Node Info(OrderResourceViewModel resource) =>
        Card(
                "Order",
                Showcase(
                        Palette.Sky,
                        Icon(140).BindIcon(nameof(OrderStartWindow.PersonIcon)),
                        Icon(104).BindIcon(nameof(OrderStartWindow.ResourceIcon))
                    )
                    .Height(170),
                Title().BindKey(nameof(OrderStartWindow.OrderName)),
                Note().BindText<TimeSpan>(nameof(OrderStartWindow.LeadTime), OrderTimes.Format),
                ProgressBar(Tone.Busy)
                    .BindFill(nameof(OrderStartWindow.ProgressPercent))
                    .BindFormat("order_progress", nameof(OrderStartWindow.Progress), nameof(OrderStartWindow.ResourceAmount))
                    .BindActive(nameof(OrderStartWindow.IsDeliveryOrder)),
                Row(
                        Icon(40).BindIcon(nameof(OrderResourceViewModel.Icon)),
                        Note().BindFormat("order_in_stock", nameof(OrderResourceViewModel.Amount))
                    )
                    .Gap(8)
                    .Named("Stock")
                    .With(resource)
            )
            .Width(360);

    private static Node Locomotives(
        HeaderOrderStateViewModel header,
        ContentOrderStateViewModel content,
        OrderLocomotiveSelectionViewModel panel
    )
    {
        var cards = Row().Gap(Metrics.Gap).Pad(4).Items(out var container, LocomotiveCard).Named("Locomotives");
        panel._locomotiveContainer = container;
        return Column(
                Messages(HeaderMessages, Title).Named("Header").With(header),
                Messages(ContentMessages, Note).Named("Content").With(content),
                ScrollAcross(cards).Size(1000, 520)
            )
            .Gap(12)
            .With(panel);
    }

    private static Node Messages((string Property, string Key)[] messages, Func<string, Node> text) =>
        Stack([.. messages.Select(message => text(message.Key).BindActive(message.Property).Named(message.Key))]);

    private static Node LocomotiveCard() =>
        Card(
                "Locomotive",
                Showcase(Palette.Sky, Icon(120).BindIcon(nameof(OrderLocomotiveViewModel.Icon))).Height(150),
                Title().BindKey(nameof(OrderLocomotiveViewModel.Name)),
                Row(
                        Icon("capacity", 40),
                        Label().BindText<int>(nameof(OrderLocomotiveViewModel.Capacity), capacity => $"{capacity}"),
                        Icon("clock", 40),
                        Label().BindText<TimeSpan>(nameof(OrderLocomotiveViewModel.LeadTime), OrderTimes.Format)
                    )
                    .Gap(8),
                Column(
                        Note("locomotive_no_driver").BindHidden(nameof(OrderLocomotiveViewModel.HasEnoughDrivers)),
                        Note("locomotive_no_cargo").BindActive(nameof(OrderLocomotiveViewModel.HasNotEnoughResources)),
                        Note("locomotive_not_suitable").BindActive(nameof(OrderLocomotiveViewModel.IsNotSuitableForOrdering)),
                        Note("locomotive_storage_full").BindActive(nameof(OrderLocomotiveViewModel.IsWarehouseFull))
                    )
                    .Named("Reasons")
                    .BindHidden(nameof(OrderLocomotiveViewModel.IsCompletedOrIsBusy)),
                ProgressBar(Tone.Busy)
                    .BindFill(nameof(OrderLocomotiveViewModel.TimeLeftPercent))
                    .BindText<TimeSpan>(nameof(OrderLocomotiveViewModel.TimeLeft), OrderTimes.Format)
                    .Named("OnTheWay")
                    .BindActive(nameof(OrderLocomotiveViewModel.IsBusy)),
                ActionButton("locomotive_send", Tone.Confirm)
                    .Named("SendTrain")
                    .OnClick(nameof(OrderLocomotiveViewModel.ConfirmClickHandler))
                    .BindInteractable(nameof(OrderLocomotiveViewModel.CanSend))
                    .BindHidden(nameof(OrderLocomotiveViewModel.IsCompletedOrIsBusy)),
                ActionButton("locomotive_collect", Tone.Confirm)
                    .Named("CollectTrain")
                    .OnClick(nameof(OrderLocomotiveViewModel.CollectClickHandler))
                    .BindActive(nameof(OrderLocomotiveViewModel.CanCollect))
            )
            .Width(300)
            .With(new OrderLocomotiveViewModel())
            .With(new TutorialHandPointer(), out var pointer)
            .Bind<string>(nameof(OrderLocomotiveViewModel.LocomotiveId), id => pointer.Id = id);
}
