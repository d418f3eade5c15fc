namespace Quarrin.Features;

/// <summary>Names features after their decorators.</summary>
public static class FeatureExtension
{
    public static string GetFeatureNameByType(this Type type) => type.Name.Replace("Decorator", "");
}
