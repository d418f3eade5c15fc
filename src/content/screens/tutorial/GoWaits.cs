using Quarrin.Tutorial.Pointers;
using Quarrin.Tutorial.Window;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// What a page that shows before the locomotive of an order's window is picked lays over that locomotive's Go!, which waits until
/// then: the button in the theme's grey, as an unavailable one looks, whose click has the guide say why and point again at what picks
/// the locomotive. The page still takes every other click, and a click on the grey Go! chooses and sends nothing. Once a locomotive
/// is picked, the grey Go! goes, also while the page stays.
/// </summary>
internal static class GoWaits
{
    public const string Name = "GoWaits";

    private const string Waits = $"{nameof(GoWaitsWords)}.{nameof(GoWaitsWords.Waits)}";

    /// <summary>
    /// Lays the grey Go! over the page, above its sheet and under the guide's tip and hand. On a page whose words change with the pick
    /// those words take the guide's why in place of their own before it; on another, the page's words are bound here.
    /// </summary>
    public static Node Over(Node page, string words, string why)
    {
        var grey = ButtonFace("locomotive_send", Tone.Unavailable)
            .Fill()
            .Clickable(out _, feedback: false)
            .Named(Name)
            .OnClick(nameof(GoWaitsWords.GoClicked))
            .BindActive(Waits);
        var found = Group("Found").Fill().Put(grey);
        var follower = Group("Follower")
            .With(
                new TutorialHandFollower
                {
                    targetId = TutorialPointers.LocomotiveSend,
                    isOverrideSizeWithFollowerRect = true,
                    shownWhileFound = found,
                }
            )
            .Anchor(Place.Center)
            .Size(100, 100)
            .Put(found);
        page.Put(follower);
        follower.SiblingIndex = 1;
        var waits = new GoWaitsWords
        {
            Words = words,
            Why = why,
            Hand = page.Find("Hand") ?? page.Find("GuideBubble"),
        };
        page.With(waits);
        if (page.Get<PickedLocomotiveWords>() is { } picked)
            picked.Waits = waits;
        else
            page.Find("Paragraph")!.BindKey($"{nameof(GoWaitsWords)}.{nameof(GoWaitsWords.Shown)}");
        return page;
    }
}
