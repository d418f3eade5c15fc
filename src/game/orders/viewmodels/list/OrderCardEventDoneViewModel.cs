/*
 * Closes the finished order's card over event deliveries, inheriting Collect unchanged.
 */
using Quarrin.Presenters.Orders;

namespace Quarrin.Views.Orders;

public sealed class OrderCardEventDoneViewModel : OrderCardDoneViewModel<CardOrderEventDeliveryDoneDto>;
