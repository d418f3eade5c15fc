using Quarrin.UiLibrary;

namespace Quarrin.Views.Orders;

/// <summary>What a card hands the animations that start from it: where its icons start, what they show and how far the order has come.</summary>
public sealed record EventClickData(
    Node SourceTransform,
    string ResourceIconPath,
    int ResourceValue,
    string OrderId,
    BaseViewModelTemplate ViewModel,
    int Progress,
    float ProgressPercent,
    string TargetResourceId
)
{
    /// <summary>The locomotive card of the order window that handed this in.</summary>
    public OrderLocomotiveViewModel Card => (OrderLocomotiveViewModel)ViewModel;
}

/// <summary>What a collected load is, against what the open point stores.</summary>
public sealed record EventSourceData(string CardResourceId, string StorageResourceId);
