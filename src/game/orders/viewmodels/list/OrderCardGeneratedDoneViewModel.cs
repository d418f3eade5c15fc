/*
 * Closes the finished order's card over generated orders, inheriting Collect.
 */
using Quarrin.Presenters.Orders;

namespace Quarrin.Views.Orders;

public sealed class OrderCardGeneratedDoneViewModel : OrderCardDoneViewModel<CardOrderGeneratedDoneDto>;
