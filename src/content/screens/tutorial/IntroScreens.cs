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
            Picture("intro_page_1", Icon("region_baltimore", 300), Icon("station", 220)),
            Picture("intro_page_2", Medallion(Icon("person_gus", 220), 300), Icon("mine", 220)),
            Picture("intro_page_3", Icon("train", 300), Medallion(Icon("driver_robert", 180), 240)),
            Picture("intro_page_4", Icon("station", 240), Icon("train", 300), Icon("res_coal", 160)),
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

    /// <summary>A picture on a sunny wash and, under it, its words on a card, with the hint to go on once they are typed.</summary>
    private static IntroScreenViewModel Picture(string key, params Node[] picture)
    {
        var typing = new AnimationText { _localizationKey = key, IsPredictWordLength = true };
        var page = new IntroScreenViewModel { Text = typing };
        // Each page brings its own night, so that once the last one is gone the cover fades away over the game.
        Group(
                key,
                Group("Night").With(new Panel { Color = Palette.Night }).Fill(),
                Column(
                        Showcase(Palette.Sky, picture).Gap(60).Pad(60, 40).Size(1400, 480),
                        Card(
                                "Caption",
                                Paragraph().With(typing).FontSize(Metrics.TitleText).MaxWidth(1300),
                                Note("intro_tap").Align(Place.Right).BindActive(nameof(IntroScreenViewModel.IsShowSkip))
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
