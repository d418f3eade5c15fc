namespace Tolvek.Audio.Data;

/// <summary>A named piece of authored audio data.</summary>
public abstract class AudioAsset(string assetName)
{
    public string AssetName => assetName;

    public override string ToString() => assetName;
}

/// <summary>The label under which an authoring tool lists a kind of audio asset.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TreeViewElementAttribute(string name) : Attribute
{
    public string Name => name;
}
