/*
 * Registers, under its asset path, the builder of a one-step tutorial window; the step points at
 * the node called ClanScreens.HudButtonName, so the lesson and the button share one name and a
 * rename keeps them together.
 */
using Quarrin.Content.Screens.Tutorial;

namespace Quarrin.Content.Screens.Corporations;

/// <summary>The lesson page that shows the clan button when clans open to the player.</summary>
internal static class ClanLessonScreens
{
    public static void Register() =>
        Assets.RegisterTemplate(
            "UI/Tutorial_Corporations/CorporationsTutorial",
            () =>
                TutorialWindows.Window(
                    "CorporationsTutorial",
                    TutorialWindows.Point(
                        ClanScreens.HudButtonName,
                        "lesson_clans_0",
                        Place.Top,
                        speaker: "person_ada",
                        buttonKey: "lesson_open"
                    )
                )
        );
}
