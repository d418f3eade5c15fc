/*
 * Edits a Metadata collection in place, matching keys without regard to case, and returns itself
 * so that edits can be chained. The caller's collection is the one changed, since Instance is no
 * copy.
 */
using Grpc.Core;

namespace GrpcApi;

/// <summary>Edits one collection of headers by key.</summary>
public sealed class MetadataBuilder(Metadata instance)
{
    public Metadata Instance { get; } = instance;

    public MetadataBuilder SetEntry(string key, string value)
    {
        var entry = new Metadata.Entry(key, value);
        // Replacing by index keeps the header order: setting the second of three keys leaves it
        // second.
        if (Find(key) is { } old)
            Instance[Instance.IndexOf(old)] = entry;
        else
            Instance.Add(entry);
        return this;
    }

    public MetadataBuilder RemoveEntry(string key)
    {
        if (Find(key) is { } entry)
            Instance.Remove(entry);
        return this;
    }

    private Metadata.Entry? Find(string key) =>
        Instance.FirstOrDefault(entry => entry.Key.Equals(key, StringComparison.OrdinalIgnoreCase));
}
