namespace Quarrin.Tests.Journeys;

/// <summary>How the passes' journeys read a reward card's tip on a strip of levels.</summary>
internal static class PassRewardTips
{
    /// <summary>
    /// The tip that shows the words is read whole: inside the strip's sides, painted over the cards beside its own, and hiding no
    /// card, such as the same level's free reward above a premium one.
    /// </summary>
    public static void AssertReadWhole(string words)
    {
        var tip = ShownTip(words);
        var bubble = tip.Rect().ScreenArea;
        var strip = StripOf(tip);
        Assert.True(
            bubble.X >= strip.X - 1 && bubble.Max.X <= strip.Max.X + 1,
            $"the tip \"{words}\" at {bubble} is cut at the strip's edge at {strip}"
        );
        var cards = Scenes
            .Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<Rect>())
            .Select(rect => rect.Node)
            .Where(node => CardNames.Contains(node.Name) && node.ActiveInHierarchy)
            .ToList();
        var under = cards
            .Where(card => card.Rect().ScreenArea.Overlaps(bubble) && !PaintedOver(tip, card))
            .Select(card => card.Rect().ScreenArea.ToString())
            .ToList();
        Assert.True(
            under.Count == 0,
            $"the tip \"{words}\" at {bubble} is painted under the cards at {string.Join(", ", under)}"
        );
        var hidden = cards
            .Select(card => card.Rect().ScreenArea)
            .Where(card => card.Intersect(bubble) is { Width: > 2, Height: > 2 })
            .Select(card => card.ToString())
            .ToList();
        Assert.True(hidden.Count == 0, $"the tip \"{words}\" at {bubble} hides the cards at {string.Join(", ", hidden)}");
    }

    /// <summary>The names of the cards on the passes' strips: the battle and season passes' one, and the event pass's by kind.</summary>
    private static readonly HashSet<string> CardNames =
    [
        "RewardCard",
        "LocomotiveCard",
        "LootboxCard",
        "ResourceCard",
        "CurrencyCard",
    ];

    /// <summary>The bubble of the reward tip that shows the words.</summary>
    private static Node ShownTip(string words)
    {
        var text = Scenes
            .Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<Text>())
            .Single(text => text.Node.ActiveInHierarchy && text.Value == words && Seen(text.Node));
        for (var at = text.Node; ; at = at.Parent!)
            if (at.Name == "Bubble")
                return at;
    }

    private static bool Seen(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at.Get<CanvasGroup>() is { Enabled: true, Alpha: < 0.05f })
                return false;
        return true;
    }

    /// <summary>Where the strip's mask cuts what lies in it.</summary>
    private static Area StripOf(Node node)
    {
        for (var at = node.Parent; at is not null; at = at.Parent)
            if (at.Get<Mask>() is { Inverted: false } mask)
                return (mask.Source ?? at.Rect()).ScreenArea;
        throw new InvalidOperationException("the tip lies in no strip");
    }

    /// <summary>Whether the tip is painted after the card: by a higher sort order, or by its place in the tree at the same one.</summary>
    private static bool PaintedOver(Node tip, Node card)
    {
        var (tipOrder, cardOrder) = (SortingOrder(tip), SortingOrder(card));
        if (tipOrder != cardOrder)
            return tipOrder > cardOrder;
        var drawn = Scenes
            .Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<Rect>())
            .Select(rect => rect.Node)
            .ToList();
        return drawn.IndexOf(tip) > drawn.IndexOf(card);
    }

    private static int SortingOrder(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at.Get<Canvas>() is { } canvas && (canvas.OverrideSorting || canvas.IsRoot))
                return canvas.SortingOrder;
        return 0;
    }
}
