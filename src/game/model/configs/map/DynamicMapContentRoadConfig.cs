namespace Quarrin.Model.Configs;

/// <summary>A road that opens on the map.</summary>
public sealed class DynamicMapContentRoadConfig : DynamicMapContentConfig, IDynamicMapContentRoadConfig
{
    public float Length;

    float IDynamicMapContentRoadConfig.Length => Length;
}
