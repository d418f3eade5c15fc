using Quarrin.Views.Orders;

namespace Quarrin.Views.Orders;

/// <summary>What a locomotive card hands the window's animations: where its icons start, what they show and how far the order has come.</summary>
public sealed record EventClickData(
    Node SourceTransform,
    string ResourceIconPath,
    int ResourceValue,
    string OrderId,
    OrderLocomotiveViewModel ViewModel,
    int Progress,
    float ProgressPercent,
    string TargetResourceId
);

/// <summary>The point and resource that a collected load came from.</summary>
public sealed record EventSourceData(string OrderId, string ResourceId);
