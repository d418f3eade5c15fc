namespace Tolvek.Audio.Data;

/// <summary>Plays the containers that name it as their parent. Its offsets reach each child several times over, so keep them at zero.</summary>
public sealed class CompositeContainer(string assetName) : BaseAudioContainer(assetName)
{
    internal Type containerType = Type.Random;
    internal BlendContainerType blendValue = new();
    internal SequenceContainerType sequenceValue = new();
    internal RandomContainerType randomValue = new();
    internal SwitchContainerType switchValue = new();

    public enum Type
    {
        Random = 0,
        Sequence = 1,
        Blend = 2,
        Switch = 3,
    }

    public CompositeContainerType GetContainerType() =>
        containerType switch
        {
            Type.Random => randomValue,
            Type.Sequence => sequenceValue,
            Type.Blend => blendValue,
            Type.Switch => switchValue,
            _ => throw new ArgumentOutOfRangeException(nameof(containerType), containerType, null),
        };
}
