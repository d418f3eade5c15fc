/*
 * Closes the finished order's card over generated event orders, inheriting Collect.
 */
using Quarrin.Presenters.Orders;

namespace Quarrin.Views.Orders;

public sealed class OrderCardEventGeneratedDoneViewModel : OrderCardDoneViewModel<CardOrderEventGeneratedDoneDto>;
