namespace Tolvek.Core.Cheats.Api;

/// <summary>The base of the marks that give a cheat its label.</summary>
public abstract class CheatAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Marks a class whose public methods are offered on one page of the cheat screen.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CheatClass(string name) : CheatAttribute(name);

/// <summary>The base of the marks that make an entry of a cheat page.</summary>
public abstract class CheatEntryAttribute(string name) : CheatAttribute(name);

/// <summary>
/// Makes a method an entry of its class's page. The name is its label, and for a per-item template a format whose "{0}" receives
/// the item.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CheatMethod(string name, CheatMethodTypes methodType) : CheatEntryAttribute(name)
{
    public CheatMethodTypes MethodType { get; } = methodType;
}

/// <summary>A group name that a method carries; the registry groups by class and does not read it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CheatGroup(string name) : CheatAttribute(name);

/// <summary>Where a class stands on the main page, or an entry on its page; without it a target orders as -1.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, Inherited = false)]
public sealed class CheatSortingOrder(uint value) : Attribute
{
    public uint Value { get; } = value;
}

/// <summary>Names the sibling methods of the same class that an entry uses, in order.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CheatDependencies(params string[] dependencies) : Attribute
{
    public IReadOnlyList<string> Dependencies { get; } = dependencies;
}

/// <summary>The resource path of a view template that replaces the standard one for this entry.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CustomCheatView(string viewId) : Attribute
{
    public string ViewId { get; } = viewId;
}

/// <summary>The class or entry is registered but never shown.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, Inherited = false)]
public sealed class HideCheatView : Attribute;

/// <summary>
/// Marks a per-item template whose first parameter receives the item of an enumerator; on a per-item copy it holds the item's index.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LinkedCheat : Attribute
{
    public LinkedCheat() { }

    public LinkedCheat(int linkId) => LinkId = linkId;

    public int LinkId { get; }
}

/// <summary>The colours of a class's button and page, or of an entry's view: a named scheme, or two HTML colours.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, Inherited = false)]
public sealed class CheatColorScheme : Attribute
{
    public CheatColorScheme(CheatColorSchemes scheme) => Scheme = scheme;

    public CheatColorScheme(string primary, string secondary)
    {
        Scheme = CheatColorSchemes.Custom;
        Settings = new(Parse(primary), Parse(secondary));
    }

    public CheatColorSchemes Scheme { get; }
    public CheatColorSchemeSettings? Settings { get; }

    private static Color Parse(string html)
    {
        if (CheatColors.TryParseHtml(html, out var color))
            return color;
        Log.Warning($"Couldn't parse cheat color {color}");
        return color;
    }
}
