namespace Quarrin.Model.Configs;

/// <summary>A closed range of whole numbers.</summary>
public sealed class Range
{
    public int Min;
    public int Max;
}
