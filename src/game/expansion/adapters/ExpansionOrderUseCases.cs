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
    Task CreateDelivery(string orderId, string locomotiveId, string jobId, int resourceCount, int score);
}

public interface IFinishExpansionDeliveryUseCase
{
    void FinishDelivery(string locomotiveId);
}
