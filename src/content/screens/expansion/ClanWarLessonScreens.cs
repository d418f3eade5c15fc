/*
 * Registers the clan war lesson's window under its template path: two pointers in order, first at
 * the clan's HUD button, then at the help's next button.
 */
using Quarrin.Content.Screens.Corporations;
using Quarrin.Content.Screens.Tutorial;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>The lesson of the first clan war: the clan button, then the war's help.</summary>
internal static class ClanWarLessonScreens
{
    /// <summary>
    /// The window is built inside the callback, not while this runs. Both targets are named by the
    /// screens' own constants, so a renamed button stays matched to its pointer.
    /// </summary>
    public static void Register() =>
        Assets.RegisterTemplate(
            "UI/Tutorial_StoryPass/ExpansionsTutorial",
            () =>
                TutorialWindows.Window(
                    "ExpansionsTutorial",
                    TutorialWindows.Point(
                        ClanScreens.HudButtonName,
                        "lesson_clan_war_0",
                        Place.Top,
                        speaker: "person_ada",
                        buttonKey: "lesson_open"
                    ),
                    TutorialWindows.Point(
                        ClanWarScreens.HelpNextName,
                        "lesson_clan_war_1",
                        Place.Bottom,
                        speaker: "person_ada",
                        buttonKey: "lesson_clan_war_next"
                    )
                )
        );
}
