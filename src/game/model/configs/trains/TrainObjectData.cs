namespace Quarrin.Model.Configs;

/// <summary>The length of a car's model and where it touches the rails.</summary>
public sealed class TrainObjectData
{
    public float HeadToTailLength;
    public float[] RailPointLengthArray = [];
}
