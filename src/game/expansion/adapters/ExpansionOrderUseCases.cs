namespace Quarrin.GameLogicLayer.Adapters.Expansions;

/// <summary>A server order as the data layer hands it on.</summary>
public readonly record struct ExpansionOrderData(
    string RegionId,
    string RoadId,
    string TemplateId,
    TimeSpan TripTime,
    string ResourceId,
    int ResourceCount,
    int ResourceLimit,
    int PersonalContribution,
    ExpansionDeliveryData[] Deliveries
);

/// <summary>One of the player's deliveries as the server knows it; its id is also the job's and the timer's.</summary>
public readonly record struct ExpansionDeliveryData(
    string Id,
    string LocomotiveUid,
    int ProcessingCount,
    int Score,
    TimeSpan TimeLeft
);

public interface ICreateExpansionOrderUseCase
{
    void CreateOrder(string orderId, ExpansionOrderData expansionOrderData);
}

public interface ISetExpansionOrderNewUseCase
{
    void SetOrderNew(string orderId, bool isNew);
}

public interface IUpdateExpansionOrderUseCase
{
    void UpdateOrder(
        string orderId,
        int resourceCount,
        int resourceLimit,
        int personalContribution,
        ExpansionDeliveryData[] deliveries
    );
}

public interface IRemoveExpansionOrderAndReleaseLocomotivesUseCase
{
    void RemoveOrderAndReleaseLocomotives(string orderId);
}

public interface ICreateExpansionDeliveryUseCase
{
    /// <param name="timeLeft">The trip's time left as the server's answer gives it; the order's trip time when it gives none.</param>
    Task CreateDelivery(
        string orderId,
        string locomotiveId,
        string jobId,
        int resourceCount,
        int score,
        TimeSpan? timeLeft = null
    );
}

public interface IFinishExpansionDeliveryUseCase
{
    void FinishDelivery(string locomotiveId);
}
