using Quarrin.Startup.Loading;

namespace Quarrin.Content.Screens;

/// <summary>The two loading screens: the opaque one of start-up, and the main scene's, which first only takes the pointer.</summary>
internal static class LoadingScreens
{
    /// <summary>A view switch shorter than this shows nothing but keeps the pointer.</summary>
    private const float SwitchScreenDelay = 0.6f;

    public static Node StartupScreen() =>
        Page(
                "StartupLoadingScreen",
                90,
                Group("Ground").With(new Panel { Color = Palette.Plate, Gradient = 0.3f }).Fill(),
                Column(
                        Medallion(Icon("train", 150), 220),
                        Heading("game_title").FontSize(96),
                        Space(40),
                        ProgressBar(Palette.Accent, out _).BindFill(nameof(LoadingScreen.Progress)).Size(900, 44),
                        Label("loading_note").Light()
                    )
                    .Gap(18)
                    .Size(1000, 560)
            )
            .With(new LoadingScreen());

    public static Node SwitchScreen()
    {
        var picture = Group("Picture", Backdrop(), Plate(Label("loading_note").Light()).Anchor(Place.Bottom, 0, 80).Hug())
            .Hidden();
        return Page("SwitchLoadingScreen", 80, Group("Blocker").With(new Panel { Color = Color.Clear }).Fill(), picture)
            .With(new LoadingScreen { picture = picture, showDelay = SwitchScreenDelay });
    }
}
