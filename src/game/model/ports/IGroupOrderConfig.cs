namespace Quarrin.Model;

/// <summary>An order that is one stage of a group.</summary>
public interface IGroupOrderConfig
{
    string Id { get; }
    string GroupId { get; }
    int NumberInGroup { get; }
}
