using Quarrin.Tutorial.Intro;
using Quarrin.UiLibrary;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>The comic of the first start: full-screen pages whose texts type themselves out, and a black cover between them.</summary>
public static class IntroScreens
{
    /// <summary>The content path that the design row "IntroPath" names.</summary>
    public const string Baltimore = "intro_baltimore";

    /// <summary>Above every screen and popup, and above the start-up loading screen, under which the intro of the first start plays.</summary>
    private const int SortingOrder = 1000;

    public static void Register() => Assets.RegisterTemplate(Baltimore, BaltimoreIntro);

    private static Node BaltimoreIntro()
    {
        var intro = new IntroViewModel();
        IntroScreenViewModel[] pages =
        [
            Picture("intro_page_1", "intro_harbour"),
            Picture("intro_page_2", "intro_mine"),
            Picture("intro_page_3", "intro_station"),
            Picture("intro_page_4", "intro_first_train"),
        ];
        var fade = new IntroFadeScreenViewModel();
        var paint = Group("CoverPaint").With(new Panel { Color = Palette.Night }).Fill();
        var vfx = new IntroFadeScreenVfx { cover = paint.Require<Panel>() };
        var cover = Group(
                "Cover",
                paint.With(vfx),
                Group("CoverFeed").Bind<Color>(nameof(IntroFadeScreenViewModel.Fade), value => vfx.Fade = value)
            )
            .BindActive(nameof(IntroFadeScreenViewModel.IsShow))
            .ClickThrough()
            .With(fade);
        var root = Page(
            Baltimore,
            SortingOrder,
            Group("Pages", [.. pages.Select(page => page.Node)]),
            Group("IntroTapArea").With(new Panel { Color = Color.Clear }).OnClick(nameof(IntroViewModel.Click)),
            cover
        );
        intro._screens = [.. pages];
        intro._fadeScreen = fade;
        intro._root = root;
        return root.With(intro);
    }

    /// <summary>A scene of the story across the page in a brass frame and, under it, its words on a card, with the hint to go on once they are typed.</summary>
    private static IntroScreenViewModel Picture(string key, string scene)
    {
        var typing = new AnimationText { _localizationKey = key, IsPredictWordLength = true };
        var page = new IntroScreenViewModel { Text = typing };
        // Each page brings its own night, so that once the last one is gone the cover fades away over the game.
        Group(
                key,
                Group("Night").With(new Panel { Color = Palette.Night }).Fill(),
                Column(
                        Stack(Icon(scene).Size(1400, 600))
                            .With(
                                new Panel
                                {
                                    Color = Palette.Sky,
                                    EdgeColor = Palette.Accent,
                                    EdgeWidth = 8,
                                    Radius = Metrics.WellRadius,
                                    Shadow = 6,
                                }
                            )
                            .Pad(8)
                            .Size(1416, 616)
                            .Named("Scene"),
                        Card(
                                "Caption",
                                Paragraph().With(typing).FontSize(Metrics.TitleText).MaxWidth(1300),
                                Note("intro_tap")
                                    .FontSize(Metrics.BodyText)
                                    .Align(Place.Right)
                                    .BindActive(nameof(IntroScreenViewModel.IsShowSkip))
                            )
                            .Width(1400)
                            .MinHeight(170)
                    )
                    .Gap(48)
                    .Align(Place.Center)
            )
            .With(page)
            .Hidden();
        return page;
    }
}
