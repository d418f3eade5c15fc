/*
 * Rebuilds an array of rows from the bytes that NrbfWriter makes. ReadGraph checks the header and
 * reads records up to the end mark, while ReadRecord, ReadMembers, ReadArray and ReadValue call
 * one another as values nest. Everything must be read in the order in which it was written, even
 * where the value is dropped, because position alone tells what comes next. _objects and _layouts
 * keep what has been read under its id, and _fixups holds assignments that wait for a later
 * object. One instance serves one stream, and a record kind or type code that is not handled
 * throws.
 */
using System.Reflection;
using System.Text;

namespace Tolvek.Core.Optional.Configs.Nrbf;

/// <summary>
/// Reads rows from an object graph in the remoting binary format into the classes that the caller allows, and no others.
/// References to objects that come later in the stream are resolved once the whole graph has been read.
/// </summary>
public sealed class NrbfReader
{
    /// <summary>
    /// Bounds each count at 16,777,216, so that a corrupt length fails before an array of that size
    /// is allocated.
    /// </summary>
    private const int MostItems = 1 << 24;

    private readonly BinaryReader _in;
    private readonly IReadOnlyDictionary<string, Type> _allowed;
    /// <summary>
    /// Arrays, lists, class instances and strings by stream id. Containers are entered before their
    /// content is read, so a reference back to one still being read resolves at once.
    /// </summary>
    private readonly Dictionary<int, object?> _objects = [];
    /// <summary>
    /// Layouts under the id of the object that first carried them; ClassWithId names that id
    /// instead of repeating the layout.
    /// </summary>
    private readonly Dictionary<int, ClassLayout> _layouts = [];
    private readonly List<Action> _fixups = [];

    private NrbfReader(Stream stream, IReadOnlyDictionary<string, Type> allowed) =>
        (_in, _allowed) = (new BinaryReader(stream, Encoding.UTF8, leaveOpen: true), allowed);

    /// <param name="allowed">The classes that the stream may hold, by their full names.</param>
    public static IConfigEntity[] Read(byte[] bytes, IEnumerable<Type> allowed)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        // The set must include IConfigEntity itself, because the writer declares the root array
        // with that element type. Two types with the same full name throw here.
        var reader = new NrbfReader(stream, allowed.ToDictionary(type => type.FullName!, StringComparer.Ordinal));
        return reader.ReadGraph();
    }

    private sealed record ClassLayout(Type Type, string[] Names, byte[] Codes, object?[] Infos);

    /// <summary>A member whose object is written further on.</summary>
    private sealed record Pending(int Id);

    private IConfigEntity[] ReadGraph()
    {
        if (_in.ReadByte() != NrbfRecords.Header)
            throw new InvalidDataException("The route asset does not start with a header.");
        var rootId = _in.ReadInt32();
        // The rest of the header, three integers that are not needed here.
        _in.ReadBytes(12);

        while (true)
        {
            var record = _in.ReadByte();
            if (record == NrbfRecords.MessageEnd)
                break;
            ReadRecord(record, typeof(object));
        }
        // The whole graph has been read by now; an id that never appeared in it throws
        // KeyNotFoundException.
        foreach (var fixup in _fixups)
            fixup();
        return _objects.GetValueOrDefault(rootId) as IConfigEntity[]
            ?? throw new InvalidCastException("The root of the route asset is not an array of rows.");
    }

    private object? ReadRecord(byte record, Type expected)
    {
        switch (record)
        {
            case NrbfRecords.Library:
                // The library's id and name are dropped, since types are found by full name alone.
                // The record is no value in itself, so the one after it is returned in its place.
                _in.ReadInt32();
                _in.ReadString();
                return ReadRecord(_in.ReadByte(), expected);
            case NrbfRecords.ObjectNull:
                return null;
            case NrbfRecords.ObjectString:
            {
                var id = _in.ReadInt32();
                return _objects[id] = _in.ReadString();
            }
            case NrbfRecords.MemberReference:
            {
                var id = _in.ReadInt32();
                // Pending marks an object not yet read; Assign and ReadArray turn it into a fixup.
                return _objects.TryGetValue(id, out var known) ? known : new Pending(id);
            }
            case NrbfRecords.BinaryArray:
                return ReadArray(expected);
            case NrbfRecords.ClassWithMembersAndTypes:
                return ReadClass(ReadLayout(hasLibrary: true));
            case NrbfRecords.SystemClassWithMembersAndTypes:
                return ReadClass(ReadLayout(hasLibrary: false));
            case NrbfRecords.ClassWithId:
            {
                // The object's own id comes first, then the id under which its layout was stored.
                var id = _in.ReadInt32();
                var layout =
                    _layouts.GetValueOrDefault(_in.ReadInt32())
                    ?? throw new InvalidDataException("A class refers to no known layout.");
                return ReadMembers(id, layout);
            }
            default:
                throw new InvalidDataException($"The route asset holds a record of kind {record}, which it does not use.");
        }
    }

    /// <summary>
    /// Reads all names, then all type codes, then all type infos; an info varies in length, so it
    /// is read by the code at the same index. The layout is stored before the members are read, so
    /// a nested object of the same class can refer to it.
    /// </summary>
    private (int Id, ClassLayout Layout) ReadLayout(bool hasLibrary)
    {
        var id = _in.ReadInt32();
        var name = _in.ReadString();
        var count = Count();
        var names = new string[count];
        for (var i = 0; i < count; i++)
            names[i] = _in.ReadString();
        var codes = _in.ReadBytes(count);
        var infos = new object?[count];
        for (var i = 0; i < count; i++)
            infos[i] = ReadTypeInfo(codes[i]);
        if (hasLibrary)
            _in.ReadInt32();
        var layout = new ClassLayout(Resolve(name), names, codes, infos);
        _layouts[id] = layout;
        return (id, layout);
    }

    private object ReadClass((int Id, ClassLayout Layout) header) => ReadMembers(header.Id, header.Layout);

    private object ReadMembers(int id, ClassLayout layout)
    {
        if (NrbfWriter.IsList(layout.Type))
            return ReadList(id, layout);

        // The constructor runs, so fields that the stream does not mention keep the values it
        // gives them.
        var instance = Activator.CreateInstance(layout.Type, nonPublic: true)!;
        _objects[id] = instance;
        var fields = NrbfWriter
            .MembersOf(layout.Type)
            .ToDictionary(member => member.Name, member => member.Field, StringComparer.Ordinal);
        var boxed = instance;
        for (var i = 0; i < layout.Names.Length; i++)
        {
            var field = fields.GetValueOrDefault(layout.Names[i]);
            // The value is read even when the class has no such field, or the next member would
            // start at the wrong byte.
            var value = ReadValue(layout.Codes[i], layout.Infos[i], field?.FieldType ?? typeof(object));
            if (field is null)
                continue;
            Assign(boxed, field, value);
        }

        // A struct was copied into its box; the caller takes the box, whose fields are now set.
        _objects[id] = boxed;
        return boxed;
    }

    private object ReadList(int id, ClassLayout layout)
    {
        var element = layout.Type.GenericTypeArguments[0];
        var list = (System.Collections.IList)Activator.CreateInstance(layout.Type)!;
        _objects[id] = list;
        Array? items = null;
        var size = 0;
        for (var i = 0; i < layout.Names.Length; i++)
        {
            var value = ReadValue(layout.Codes[i], layout.Infos[i], element.MakeArrayType());
            if (layout.Names[i] == "_items")
                items = value as Array;
            else if (layout.Names[i] == "_size")
                size = (int)value!;
        }
        if (items is null || size < 0 || size > items.Length)
            throw new InvalidDataException("A list of the route asset is broken.");
        // Only the first size items count, as the array may be longer: of 4 slots with a size of
        // 3, the last is dropped.
        for (var i = 0; i < size; i++)
            list.Add(items.GetValue(i));
        return list;
    }

    private Array ReadArray(Type expected)
    {
        var id = _in.ReadInt32();
        if (_in.ReadByte() != 0 || _in.ReadInt32() != 1)
            throw new InvalidDataException("The route asset holds an array of a shape that it does not use.");
        var length = Count();
        var code = _in.ReadByte();
        var info = ReadTypeInfo(code);
        var element = code switch
        {
            NrbfRecords.TypePrimitive => PrimitiveType((byte)info!),
            NrbfRecords.TypeString => typeof(string),
            _ => Resolve((string)info!),
        };
        var array = Array.CreateInstance(element, length);
        _objects[id] = array;
        for (var i = 0; i < length; i++)
        {
            // All passes of the loop share one i, so the delayed fixups would see its final value;
            // index keeps the number of this slot.
            var index = i;
            var value = ReadValue(code, info, element);
            if (value is Pending pending)
                _fixups.Add(() => array.SetValue(_objects[pending.Id], index));
            else
                array.SetValue(value, i);
        }
        return array;
    }

    private object? ReadValue(byte code, object? info, Type target)
    {
        // Primitives stand bare in the stream, their type known from the info; other values begin
        // with a record byte.
        if (code == NrbfRecords.TypePrimitive)
            return (byte)info! switch
            {
                NrbfRecords.Boolean => _in.ReadBoolean(),
                NrbfRecords.Single => _in.ReadSingle(),
                NrbfRecords.Int32 => _in.ReadInt32(),
                NrbfRecords.Double => _in.ReadDouble(),
                var other => throw new InvalidDataException(
                    $"The route asset holds a value of kind {other}, which it does not use."
                ),
            };
        var value = ReadRecord(_in.ReadByte(), target);
        // A reference to a row is stored as its id alone, so the string is wrapped when the target
        // is a reference.
        return NrbfWriter.IsReference(target) && value is string id ? Reference(target, id) : value;
    }

    private void Assign(object instance, FieldInfo field, object? value)
    {
        if (value is Pending pending)
            _fixups.Add(() => field.SetValue(instance, _objects[pending.Id]));
        else
            field.SetValue(instance, value);
    }

    /// <summary>
    /// Must consume exactly what WriteTypeInfo wrote for the code: nothing for a string, one byte
    /// for a primitive, a name for a list, and a name with a library id for a class or array.
    /// </summary>
    private object? ReadTypeInfo(byte code) =>
        code switch
        {
            NrbfRecords.TypePrimitive => _in.ReadByte(),
            NrbfRecords.TypeString => null,
            NrbfRecords.TypeSystemClass => _in.ReadString(),
            NrbfRecords.TypeClass => ReadClassTypeInfo(),
            _ => throw new InvalidDataException($"The route asset holds a member of kind {code}, which it does not use."),
        };

    private string ReadClassTypeInfo()
    {
        var name = _in.ReadString();
        _in.ReadInt32();
        return name;
    }

    private int Count()
    {
        var count = _in.ReadInt32();
        return count is >= 0 and <= MostItems
            ? count
            : throw new InvalidDataException("The route asset holds a count out of range.");
    }

    /// <summary>Only the allowed classes, their arrays and lists of them can be made from the stream.</summary>
    private Type Resolve(string name)
    {
        // Strips one pair of brackets per call: "A[][]" becomes "A[]", then "A".
        if (name.EndsWith("[]", StringComparison.Ordinal))
            return Resolve(name[..^2]).MakeArrayType();
        const string list = "System.Collections.Generic.List`1[[";
        if (name.StartsWith(list, StringComparison.Ordinal))
        {
            // Cuts the element's name at the comma, so "[[A, L]]" gives "A". The element must be
            // allowed as well: a List<int> needs System.Int32 in the set, while an int[] takes its
            // element from a type code.
            var element = name[list.Length..name.IndexOf(',', list.Length)];
            return typeof(List<>).MakeGenericType(Resolve(element));
        }
        return _allowed.GetValueOrDefault(name)
            ?? throw new InvalidDataException($"The route asset holds a {name}, which is not allowed.");
    }

    private static Type PrimitiveType(byte code) =>
        code switch
        {
            NrbfRecords.Boolean => typeof(bool),
            NrbfRecords.Single => typeof(float),
            NrbfRecords.Int32 => typeof(int),
            NrbfRecords.Double => typeof(double),
            _ => throw new InvalidDataException($"The route asset holds a value of kind {code}, which it does not use."),
        };

    private static object Reference(Type type, string id)
    {
        var reference = (RefIdHandler)Activator.CreateInstance(type)!;
        reference.Id = id;
        return reference;
    }
}
