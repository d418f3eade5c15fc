using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Configs.Nrbf;

namespace Quarrin.Data.Trains;

/// <summary>The classes that the route asset holds, and the only ones that reading it may make.</summary>
public static class RouteAssetTypes
{
    public static readonly IReadOnlyList<Type> All =
    [
        typeof(IConfigEntity),
        typeof(RouteInitData),
        typeof(NodeInitData),
        typeof(WayData),
        typeof(CrossroadInitData),
        typeof(SerializedSplineData),
        typeof(SerializedSampleCollection),
        typeof(SerializedSplineSample),
        typeof(SerializableVector3),
        typeof(SerializableQuaternion),
    ];

    public static NrbfConfig Source(TextAsset asset) => new(asset, All);
}
