namespace Tolvek.Audio.Data;

/// <summary>Something that the game reaches by name: an event, an RTPC value, a state group or a mixer link.</summary>
public abstract class BaseAudioParameter(string assetName) : AudioAsset(assetName)
{
    internal string _name = "";

    public string Name => _name.Length > 0 ? _name : _name = AssetName;
}
