using Quarrin.UiLibrary;

namespace Quarrin.Content.Theme;

/// <summary>Words that turn a layout into a list of item views.</summary>
public static class ListPieces
{
    /// <summary>Makes the layout a list with one hidden template for each kind of item: <c>Row().Items(out var rewards, RewardItem)</c>.</summary>
    public static Node Items(this Node layout, out CollectionContainer container, params Func<Node>[] items) =>
        layout.Items(container = new CollectionContainer(), items);

    /// <summary>The same with a container of another kind, such as an animated one.</summary>
    public static Node Items(this Node layout, TemplatesContainer container, params Func<Node>[] items) =>
        layout.Put([.. items.Select(item => Node.Template(item).Hidden())]).With(container);
}
