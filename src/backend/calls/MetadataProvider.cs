using Grpc.Core;

namespace GrpcApi;

public interface IMetadataProvider
{
    IReadOnlyList<Metadata.Entry> Entries { get; }

    /// <summary>Replaces the entry of that key in its place, or appends one.</summary>
    void SetEntry(string key, string value);

    void RemoveEntry(string key);
    MetadataBuilder BuildMetadata();

    /// <summary>Empties the given collection and fills it with the entries.</summary>
    MetadataBuilder BuildMetadata(Metadata metadata);
}

/// <summary>The ordered headers that every call carries.</summary>
public sealed class MetadataProvider : IMetadataProvider
{
    private readonly MetadataBuilder _entries = new([]);

    public IReadOnlyList<Metadata.Entry> Entries => _entries.Instance.AsReadOnly();

    public void SetEntry(string key, string value) => _entries.SetEntry(key, value);

    public void RemoveEntry(string key) => _entries.RemoveEntry(key);

    public MetadataBuilder BuildMetadata() => BuildMetadata([]);

    public MetadataBuilder BuildMetadata(Metadata metadata)
    {
        metadata.Clear();
        foreach (var entry in _entries.Instance)
            metadata.Add(entry);
        return new MetadataBuilder(metadata);
    }
}
