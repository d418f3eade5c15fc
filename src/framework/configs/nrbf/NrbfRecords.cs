namespace Tolvek.Core.Optional.Configs.Nrbf;

/// <summary>The record kinds and type codes of the remoting binary format that the route asset uses.</summary>
internal static class NrbfRecords
{
    public const byte Header = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte ObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte Library = 12;

    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;

    public const byte Boolean = 1;
    public const byte Double = 6;
    public const byte Int32 = 8;
    public const byte Single = 11;

    /// <summary>The name under which an automatically implemented property's hidden field is stored.</summary>
    public static string BackingField(string property) => $"<{property}>k__BackingField";
}
