using Quarrin.Model.Items;

namespace Quarrin.Presenters.Orders;

/// <summary>The popups of a job's boost.</summary>
public interface IOrdersView
{
    Task ShowConfirmBoostOrderJob(OrderJob job);

    Task ShowNotEnoughMoneyForBoostOrderJob(OrderJob job);
}
