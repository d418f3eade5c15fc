/*
 * Lets Json.NET build each contract and then adjusts the result. StoredTypeList resolves contracts
 * through the same Shared instance to learn what saved members can hold, so a change here can also
 * change which type names stored text may use.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tolvek.Core;

/// <summary>Leaves out members that could not be read back, and sends type-keyed maps through the type binder.</summary>
public sealed class ConverterContractResolver : DefaultContractResolver
{
    internal static readonly ConverterContractResolver Shared = new();

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // An item's getter-only TypeId is left out this way, for example.
        if (!property.Writable)
            property.ShouldSerialize = _ => false;
        return property;
    }

    protected override JsonDictionaryContract CreateDictionaryContract(Type objectType)
    {
        var contract = base.CreateDictionaryContract(objectType);
        // The first test also admits interfaces such as IReadOnlyDictionary of Type and object.
        // The untyped IDictionary passes it as well, but has no key type and is stopped by the
        // second.
        if (objectType.IsAssignableFrom(typeof(Dictionary<Type, object>)) && contract.DictionaryKeyType == typeof(Type))
            contract.Converter = new TypeKeyedMapConverter();
        return contract;
    }
}
