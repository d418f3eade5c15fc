/*
 * Turns rows into the byte stream that NrbfReader reads back. Write makes one writer per graph,
 * and WriteGraph puts the root array between header and end mark; from there WriteValue picks the
 * form by declared type and goes down through WriteObject, WriteList and WriteArray. Objects,
 * arrays, lists and strings share one run of ids, while libraries have their own. LibraryOf may
 * itself write a record, so it must be called before the record that needs the library is begun.
 * The order of writes is the format, so a change here needs its match in NrbfReader.
 */
using System.Reflection;
using System.Text;

namespace Tolvek.Core.Optional.Configs.Nrbf;

/// <summary>
/// Writes rows as an object graph in the remoting binary format: classes with their members and types, strings written once,
/// lists as their item arrays, and a reference to a row as the row's id.
/// </summary>
public sealed class NrbfWriter
{
    /// <summary>
    /// DeclaredOnly matters because MembersOf walks the base classes itself; without it, inherited
    /// fields would be listed again.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly BinaryWriter _out;
    /// <summary>
    /// The id of the first object written of each class, whose record carries the layout for those
    /// after it.
    /// </summary>
    private readonly Dictionary<Type, int> _classIds = [];
    private readonly Dictionary<Assembly, int> _libraries = [];
    private readonly Dictionary<string, int> _strings = new(StringComparer.Ordinal);
    private int _lastId;
    private int _lastLibrary;

    private NrbfWriter(Stream stream) => _out = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);

    public static byte[] Write(IReadOnlyList<IConfigEntity> rows)
    {
        using var stream = new MemoryStream();
        var writer = new NrbfWriter(stream);
        writer.WriteGraph(rows);
        return stream.ToArray();
    }

    /// <summary>The stored members of a type: those of its base classes first, under the base's name, then its own.</summary>
    internal static List<(string Name, FieldInfo Field)> MembersOf(Type type)
    {
        var chain = new List<Type>();
        for (var level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
            chain.Insert(0, level);
        // For a class B derived from A, a field x of A is stored as "A+x" and a field y of B as
        // "y", which keeps equal names at two levels apart. The reader matches by these names, so
        // a renamed field or base class loses its values from data packaged before.
        return
        [
            .. chain.SelectMany(level =>
                level
                    .GetFields(Declared)
                    .Where(Stored)
                    .Select(field => (level == type ? field.Name : $"{level.Name}+{field.Name}", field))
            ),
        ];
    }

    private static bool Stored(FieldInfo field) => !field.IsDefined(typeof(Newtonsoft.Json.JsonIgnoreAttribute));

    internal static bool IsReference(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ConfigReference<>);

    internal static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private void WriteGraph(IReadOnlyList<IConfigEntity> rows)
    {
        _out.Write(NrbfRecords.Header);
        // The id of the root; it holds because the array below is the first object to take a
        // number from _lastId.
        _out.Write(1);
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);
        WriteArray(typeof(IConfigEntity), rows.Cast<object?>().ToList());
        _out.Write(NrbfRecords.MessageEnd);
    }

    private void WriteArray(Type element, IReadOnlyList<object?> items)
    {
        var library = LibraryOf(element);
        _out.Write(NrbfRecords.BinaryArray);
        _out.Write(++_lastId);
        _out.Write((byte)0);
        _out.Write(1);
        _out.Write(items.Count);
        WriteTypeCode(element);
        WriteTypeInfo(element, library);
        foreach (var item in items)
            WriteValue(element, item);
    }

    private void WriteObject(object value)
    {
        // Objects are not tracked the way strings are: an instance reached twice is written twice
        // and comes back as two, and the rows must not contain cycles.
        var type = value.GetType();
        if (IsList(type))
        {
            WriteList(type, (System.Collections.IList)value);
            return;
        }

        var members = MembersOf(type);

        // A library record may not fall inside a class record, so every library it names is written first.
        var library = LibraryOf(type);
        var libraries = members.ConvertAll(member => LibraryOf(member.Field.FieldType));
        if (_classIds.TryGetValue(type, out var metadata))
        {
            _out.Write(NrbfRecords.ClassWithId);
            _out.Write(++_lastId);
            _out.Write(metadata);
        }
        else
        {
            _out.Write(NrbfRecords.ClassWithMembersAndTypes);
            // Registered before the members are written, so that a nested object of the same class
            // already uses the short ClassWithId form.
            _classIds[type] = ++_lastId;
            _out.Write(_lastId);
            _out.Write(type.FullName!);
            _out.Write(members.Count);
            foreach (var (name, _) in members)
                _out.Write(name);
            // ReadLayout expects all codes first, then all infos, then the library id.
            foreach (var (_, field) in members)
                WriteTypeCode(field.FieldType);
            for (var i = 0; i < members.Count; i++)
                WriteTypeInfo(members[i].Field.FieldType, libraries[i]);
            _out.Write(library);
        }
        foreach (var (_, field) in members)
            WriteValue(field.FieldType, field.GetValue(value));
    }

    /// <summary>A list is stored as the system's list class: its item array, its size and its version.</summary>
    private void WriteList(Type type, System.Collections.IList list)
    {
        var element = type.GenericTypeArguments[0];
        var library = LibraryOf(element);
        _out.Write(NrbfRecords.SystemClassWithMembersAndTypes);
        _out.Write(++_lastId);
        _out.Write(ListName(element));
        _out.Write(3);
        _out.Write("_items");
        _out.Write("_size");
        _out.Write("_version");
        _out.Write(NrbfRecords.TypeClass);
        _out.Write(NrbfRecords.TypePrimitive);
        _out.Write(NrbfRecords.TypePrimitive);
        _out.Write(element.FullName + "[]");
        _out.Write(library);
        _out.Write(NrbfRecords.Int32);
        _out.Write(NrbfRecords.Int32);
        // The values follow in the order of the names: the array, its count as _size, and 0 as
        // _version. The element's library was named above, so WriteArray finds it known and writes
        // no library record for it here.
        WriteArray(element, list.Cast<object?>().ToList());
        _out.Write(list.Count);
        _out.Write(0);
    }

    private void WriteValue(Type declared, object? value)
    {
        // Goes by the declared type, because that is what the type code before it told the reader.
        // These four primitives are written without a record byte.
        if (declared == typeof(bool))
            _out.Write((bool)value!);
        else if (declared == typeof(float))
            _out.Write((float)value!);
        else if (declared == typeof(int))
            _out.Write((int)value!);
        else if (declared == typeof(double))
            _out.Write((double)value!);
        else if (declared == typeof(string) || IsReference(declared))
            WriteString(value is RefIdHandler reference ? reference.Id : (string?)value);
        else if (value is null)
            _out.Write(NrbfRecords.ObjectNull);
        else if (declared.IsArray)
            WriteArray(declared.GetElementType()!, ((Array)value).Cast<object?>().ToList());
        else
            WriteObject(value);
    }

    private void WriteString(string? value)
    {
        // A null string, a missing reference and a reference whose id is null all end here and are
        // read back as null.
        if (value is null)
            _out.Write(NrbfRecords.ObjectNull);
        else if (_strings.TryGetValue(value, out var id))
        {
            // The id belongs to a string already written, so the reader finds it at once.
            _out.Write(NrbfRecords.MemberReference);
            _out.Write(id);
        }
        else
        {
            _out.Write(NrbfRecords.ObjectString);
            _strings[value] = ++_lastId;
            _out.Write(_lastId);
            _out.Write(value);
        }
    }

    /// <summary>
    /// References are tested first, since they are stored as strings although their type is a
    /// class.
    /// </summary>
    private void WriteTypeCode(Type type) =>
        _out.Write(
            type == typeof(string) || IsReference(type) ? NrbfRecords.TypeString
            : type.IsPrimitive ? NrbfRecords.TypePrimitive
            : IsList(type) ? NrbfRecords.TypeSystemClass
            : NrbfRecords.TypeClass
        );

    private void WriteTypeInfo(Type type, int library)
    {
        if (type == typeof(string) || IsReference(type))
            return;
        if (type.IsPrimitive)
            _out.Write(PrimitiveCode(type));
        else if (IsList(type))
            _out.Write(ListName(type.GenericTypeArguments[0]));
        else
        {
            _out.Write(type.IsArray ? type.GetElementType()!.FullName + "[]" : type.FullName!);
            _out.Write(library);
        }
    }

    /// <summary>
    /// Other primitives, such as long, throw here, before a value of theirs is written.
    /// </summary>
    private static byte PrimitiveCode(Type type) =>
        type == typeof(bool) ? NrbfRecords.Boolean
        : type == typeof(float) ? NrbfRecords.Single
        : type == typeof(int) ? NrbfRecords.Int32
        : type == typeof(double) ? NrbfRecords.Double
        : throw new NotSupportedException($"{type.Name} is not stored in the route asset.");

    /// <summary>
    /// The reader's Resolve depends on this form: it compares the text before the element's name
    /// and cuts the name at the comma.
    /// </summary>
    private static string ListName(Type element) =>
        $"System.Collections.Generic.List`1[[{element.FullName}, {element.Assembly.GetName().Name}]]";

    /// <summary>Names the library of a type the first time it is needed, before the record that needs it.</summary>
    private int LibraryOf(Type type)
    {
        var assembly = (type.IsArray ? type.GetElementType()! : type).Assembly;
        // 0 means that no library is named: for types of the core library, which include any
        // List<>, and for references, which are stored as strings. Real ids start at 1.
        if (assembly == typeof(object).Assembly || IsReference(type))
            return 0;
        if (_libraries.TryGetValue(assembly, out var id))
            return id;
        _out.Write(NrbfRecords.Library);
        _libraries[assembly] = ++_lastLibrary;
        _out.Write(_lastLibrary);
        _out.Write(assembly.GetName().Name!);
        return _lastLibrary;
    }
}
