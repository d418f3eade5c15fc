using Quarrin.Tutorial.Pointers;
using Quarrin.Tutorial.Window;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// What a page that asks for the locomotive of an order's window to be chosen lays over that locomotive's Go!, which waits until then:
/// the button in the theme's grey, as an unavailable one looks, whose click has the guide say why and point at the locomotive again.
/// The page still takes every other click, and a click on the grey Go! chooses and sends nothing.
/// </summary>
internal static class GoWaits
{
    public const string Name = "GoWaits";

    /// <summary>Lays the grey Go! over the page, above its sheet and under the guide's tip and hand.</summary>
    public static Node Over(Node page, string words, string why)
    {
        var grey = ButtonFace("locomotive_send", Tone.Unavailable)
            .Fill()
            .Clickable(out _, feedback: false)
            .Named(Name)
            .OnClick(nameof(GoWaitsWords.GoClicked));
        var follower = Group("Follower")
            .With(
                new TutorialHandFollower
                {
                    targetId = TutorialPointers.LocomotiveSend,
                    isOverrideSizeWithFollowerRect = true,
                    shownWhileFound = grey,
                }
            )
            .Anchor(Place.Center)
            .Size(100, 100)
            .Put(grey);
        page.Put(follower);
        follower.SiblingIndex = 1;
        page.With(
            new GoWaitsWords
            {
                Words = words,
                Why = why,
                Hand = page.Find("Hand"),
            }
        );
        page.Find("Paragraph")!.BindKey(nameof(GoWaitsWords.Shown));
        return page;
    }
}
