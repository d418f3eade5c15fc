namespace ZodiDovovodez.Core.Configs;

/// <summary>A pair with settable members, which the shared JSON settings can store.</summary>
public sealed class SerializableKeyValuePair<TKey, TValue>
{
    public TKey Key = default!;
    public TValue Value = default!;
}
