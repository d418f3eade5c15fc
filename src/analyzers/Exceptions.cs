using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using Microsoft.CodeAnalysis;

namespace Quarrin.Analyzers;

/// <summary>
/// The one list of where the game breaks its layers on purpose, a line each, with the reason after the colon: <c>User: reason</c>
/// lets a type carry out actions outside the data layer, <c>User &gt; Used: reason</c> lets it use the type of a layer above it.
/// Its folder is the game's, from which each file's layer is read. An entry that nothing needs any more is reported, so the list
/// keeps only what still happens.
/// </summary>
internal sealed class Exceptions
{
    public const string FileName = "layers.txt";

    private readonly ConcurrentDictionary<string, bool> _used = new(StringComparer.Ordinal);
    private readonly List<(string Key, Location Where)> _entries = [];
    private readonly List<Location> _unreasoned = [];

    private Exceptions(string root) => Root = root;

    /// <summary>The game's folder, with a closing slash unless it is empty.</summary>
    public string Root { get; }

    public IEnumerable<Location> Unreasoned => _unreasoned;

    public static Exceptions? Read(AdditionalText? file)
    {
        if (file is null || file.GetText() is not { } text)
            return null;
        var folder = Path.GetDirectoryName(file.Path)?.Replace('\\', '/') ?? "";
        var exceptions = new Exceptions(folder.Length == 0 ? "" : folder + "/");
        foreach (var line in text.Lines)
        {
            var content = line.ToString().Trim();
            if (content.Length == 0 || content.StartsWith("#", StringComparison.Ordinal))
                continue;
            var where = Location.Create(file.Path, line.Span, text.Lines.GetLinePositionSpan(line.Span));
            var colon = content.IndexOf(':');
            if (colon <= 0 || content.Substring(colon + 1).Trim().Length == 0)
            {
                exceptions._unreasoned.Add(where);
                continue;
            }
            var key = Key(content.Substring(0, colon));
            exceptions._entries.Add((key, where));
            exceptions._used.TryAdd(key, false);
        }
        return exceptions;
    }

    public static string Key(string user, string? used = null) => used is null ? Key(user) : $"{user.Trim()} > {used.Trim()}";

    private static string Key(string entry)
    {
        var arrow = entry.IndexOf('>');
        return arrow < 0 ? entry.Trim() : $"{entry.Substring(0, arrow).Trim()} > {entry.Substring(arrow + 1).Trim()}";
    }

    /// <summary>Whether the list allows it, and if so, that it was needed.</summary>
    public bool Allows(string key)
    {
        if (!_used.ContainsKey(key))
            return false;
        _used[key] = true;
        return true;
    }

    public IEnumerable<(string Key, Location Where)> Unneeded()
    {
        foreach (var (key, where) in _entries)
            if (!_used[key])
                yield return (key, where);
    }

    /// <summary>The path below the game's folder, or none for a file outside it (what the build generates).</summary>
    public string? PathOf(SyntaxTree tree)
    {
        var path = tree.FilePath.Replace('\\', '/');
        if (Root.Length == 0)
            return path;
        return path.StartsWith(Root, StringComparison.Ordinal) ? path.Substring(Root.Length) : null;
    }
}
