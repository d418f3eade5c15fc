/*
 * Turns the live scene tree into text in two ways. The screen view walks down from the scene
 * roots, drops whatever the given Sight finds no area for, and builds each node's lines from those
 * of its children, folding short ones into the parent's line. The node view prints a subtree with
 * its components and places, without asking Sight for areas. Both count pixels from the top while
 * the engine's y runs up, hence Screen.Height minus y.
 */
using System.Globalization;
using Quarrin.Content;
using Tolvek.Engine.World;

namespace Quarrin.Drive;

/// <summary>The scene tree as indented text.</summary>
internal static class Outline
{
    /// <summary>Texts, controls and 3D targets with their pixel from the top left. Nodes that only lead to one other share its line.</summary>
    public static string OfScreen(Sight sight)
    {
        var lines = Scenes
            .All()
            .SelectMany(scene => scene.Roots)
            .SelectMany(root => Describe(root, sight))
            .DefaultIfEmpty("(nothing)");
        return string.Join('\n', GameSetup.ViewState is { } state ? lines.Prepend($"view state: {state}") : lines);
    }

    public static string OfNode(Node node, string indent = "")
    {
        // At a height of 720, a top edge at y 700 prints as 20.
        var place = node.Get<Rect>()?.ScreenArea is { } area
            ? $"{area.X:0},{Screen.Height - area.Max.Y:0} {area.Width:0}x{area.Height:0}"
            : node.Position.ToString("0.#", CultureInfo.InvariantCulture);
        var components = node
            .Components.Where(component => component is not Rect)
            .Select(component => component is Text text ? $"\"{Sight.Read(text)}\"" : component.GetType().Name);
        var line = $"{indent}{node.Name} [{string.Join(", ", components)}] {(node.ActiveSelf ? place : "off")}";
        // Children of an inactive node are left out, except below the node first asked for, whose
        // indent is still empty.
        return string.Join(
            '\n',
            node.Children.Where(_ => node.ActiveSelf || indent == "").Select(child => OfNode(child, indent + "  ")).Prepend(line)
        );
    }

    private static List<string> Describe(Node node, Sight sight)
    {
        // A node without an area takes its whole subtree with it.
        if (sight.AreaOf(node) is not { } area)
            return [];

        var below = node.Children.Select(child => Describe(child, sight)).Where(lines => lines.Count > 0).ToList();
        var indented = below.SelectMany(lines => lines).Select(line => "  " + line);
        if (node.Get<Text>() is { Enabled: true } text && Sight.Read(text) is { Length: > 0 } words)
            return [$"\"{words}\"{(text.Overflows ? " (overflows)" : "")}", .. indented];

        if (KindOf(node) is { } kind)
        {
            // The obstacle's second word; only the three words tested below are shown.
            var obstacle = sight.AimAt(node, evenIfDisabled: false).Obstacle?.Split(' ') is [_, var word, ..] ? word : null;
            var head =
                $"{node.Name} [{kind}{(obstacle is "covered" or "disabled" or "behind" ? $", {obstacle}" : "")}] @{area.Center.X:0},{Screen.Height - area.Center.Y:0}";
            return below.TrueForAll(IsPlainText)
                ? [string.Join(' ', below.Select(lines => lines[0]).Prepend(head))]
                : [head, .. indented];
        }
        // The order counts: a lone text child must give Title: "Shop" before the single-child case
        // can write Title > "Shop".
        return below switch
        {
            [] => [],
            _ when below.TrueForAll(lines => lines is [['"', ..]]) =>
            [
                $"{node.Name}: {string.Join(' ', below.Select(lines => lines[0]))}",
            ],
            [var only] => [$"{node.Name} > {only[0]}", .. only[1..]],
            _ => [node.Name, .. indented],
        };

        static bool IsPlainText(List<string> lines) => lines is [var line] && !line.Contains("] @");
    }

    /// <summary>
    /// Null marks a node that is no target, so Describe only passes on what lies below it.
    /// </summary>
    private static string? KindOf(Node node) =>
        node.Get<Toggle>() is { } toggle ? $"Toggle {(toggle.IsOn ? "on" : "off")}"
        : node.Get<Collider>() is { Enabled: true } ? "3D"
        : (node.Get<Selectable>() ?? node.Get<IPointerClickHandler>() ?? (object?)node.Get<IDragHandler>())?.GetType().Name;
}
