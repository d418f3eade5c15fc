namespace Quarrin.Adapters.Orders;

/// <summary>Ends delivery trips and decides which of an order's rewards are paid out at the moment.</summary>
public interface IDeliveryOrdersProvider
{
    Task CompleteDeliveryJob(string jobId);
    Task CompleteAllJobsOfOrder(string deliveryId);
    bool IsRewardAvailable(string rewardId);
    bool IsPassReward(string rewardId);
}

/// <summary>The delivery order that the old tutorial follows.</summary>
public interface IDeliveryOldTutorialProvider
{
    Task TrySelectForTutorial(string deliveryConfigId);
    bool SelectedOrderFinished();
}
