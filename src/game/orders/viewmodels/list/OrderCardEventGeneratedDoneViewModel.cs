using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

public sealed class OrderCardEventGeneratedDoneViewModel : OrderCardDoneViewModel<CardOrderEventGeneratedDoneDto>;
