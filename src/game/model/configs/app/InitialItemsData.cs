namespace Quarrin.Model.Configs;

/// <summary>A starting item: the short name of its class, and the item as JSON unless a new one will do.</summary>
public sealed class InitialItemsData(string type, string? json)
{
    public string Type = type;
    public string? Json = json;
}
