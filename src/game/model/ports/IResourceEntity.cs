namespace Quarrin.Model;

/// <summary>Something that the wallet counts under an id.</summary>
public interface IResourceEntity
{
    string ResourceId { get; }
}
