using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Quarrin.Analyzers;

/// <summary>
/// The one list of where the game breaks its layers on purpose, a line each, with the reason after the colon: <c>User (rules):
/// reason</c> lets a type break the rules that the brackets name (<see cref="Breaks"/>) and no other, <c>User &gt; Used: reason</c>
/// lets it use the type of a layer above it. Its folder is the game's, from which each file's layer is read. An entry, or a rule of
/// one, that nothing needs any more is reported, so the list keeps only what still happens.
/// </summary>
internal sealed class Exceptions
{
    public const string FileName = "layers.txt";

    private readonly ConcurrentDictionary<string, bool> _used = new(StringComparer.Ordinal);
    private readonly List<(string Key, Location Where)> _entries = [];
    private readonly List<(Location Where, string Fault)> _malformed = [];

    private Exceptions(string root) => Root = root;

    /// <summary>The game's folder, with a closing slash unless it is empty.</summary>
    public string Root { get; }

    /// <summary>Each line that the list cannot take, and what it lacks.</summary>
    public IEnumerable<(Location Where, string Fault)> Malformed => _malformed;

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
                exceptions._malformed.Add((where, "without its reason"));
                continue;
            }
            var head = content.Substring(0, colon);
            if (head.IndexOf('>') >= 0)
            {
                if (head.IndexOf('(') >= 0)
                    exceptions._malformed.Add((where, "of a use that names rules, which only actions take"));
                else
                    exceptions.Add(Key(head), where);
                continue;
            }
            var open = head.IndexOf('(');
            var user = open < 0 ? head.Trim() : head.Substring(0, open).Trim();
            var rules =
                open < 0 || !head.TrimEnd().EndsWith(")", StringComparison.Ordinal)
                    ? []
                    : head.Substring(open + 1, head.TrimEnd().Length - open - 2)
                        .Split(',')
                        .Select(rule => rule.Trim())
                        .Where(rule => rule.Length > 0)
                        .ToList();
            if (user.Length == 0 || rules.Count == 0)
            {
                exceptions._malformed.Add((where, "that names no rule that it allows"));
                continue;
            }
            if (rules.FirstOrDefault(rule => Array.IndexOf(Breaks.All, rule) < 0) is { } unknown)
            {
                exceptions._malformed.Add((where, $"that names the unknown rule '{unknown}'"));
                continue;
            }
            foreach (var rule in rules.Distinct())
                exceptions.Add(Action(user, rule), where);
        }
        return exceptions;
    }

    /// <summary>The key of a use upward: <c>User &gt; Used</c>.</summary>
    public static string Key(string user, string used) => $"{user.Trim()} > {used.Trim()}";

    /// <summary>The key of one rule that an action breaks: <c>User (rule)</c>.</summary>
    public static string Action(string user, string rule) => $"{user} ({rule})";

    private static string Key(string entry)
    {
        var arrow = entry.IndexOf('>');
        return Key(entry.Substring(0, arrow), entry.Substring(arrow + 1));
    }

    private void Add(string key, Location where)
    {
        _entries.Add((key, where));
        _used.TryAdd(key, false);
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

/// <summary>The rules that an exception's line names, one for each kind of action outside the data layer.</summary>
internal static class Breaks
{
    /// <summary>A command made, checked or run, with the command processor or without it, or a transaction of the data editor.</summary>
    public const string Commands = "commands";

    public const string Wallet = "wallet";
    public const string Inventory = "inventory";
    public const string Timers = "timers";

    /// <summary>A refusal worded away from the step that refuses.</summary>
    public const string Refusal = "refusal";

    /// <summary>What the wallet holds, or a price, weighed against an amount.</summary>
    public const string Weighs = "weighs";

    /// <summary>A use case that forgets a task.</summary>
    public const string Forgets = "forgets";

    /// <summary>A type whose parts lie in the data layer and outside it.</summary>
    public const string Split = "split";

    public static readonly string[] All = [Commands, Wallet, Inventory, Timers, Refusal, Weighs, Forgets, Split];
}
