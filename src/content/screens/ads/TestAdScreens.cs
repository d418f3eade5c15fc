using Quarrin.Ads.Impl;

namespace Quarrin.Content.Screens.Ads;

/// <summary>The test ad that stands where an advertisement would be: plain about what it is, over everything, until it ends.</summary>
public static class TestAdScreens
{
    public const int SortingOrder = 3000;

    public static void Register() => Assets.RegisterTemplate(LocalAdsSdk.ScreenPath, Screen);

    public static Node Screen()
    {
        var window = Dialog(
            "ads_test_title",
            Icon("ad", 120),
            Paragraph("ads_test_text").Align(Place.Center).Width(900),
            Row(Icon("clock", 56), Title(out var remaining).Named("Remaining")).Gap(12).Hug(),
            ActionButton("ads_test_close", Tone.Alert, out var close).Named("CloseAd").Hug()
        );
        window.Part("Body").Align(Place.Center);
        return Group("TestAdScreen", window)
            .With(
                new Canvas { OverrideSorting = true, SortingOrder = SortingOrder },
                new TestAdScreen { _remaining = remaining, _closeButton = close }
            )
            .Hidden();
    }
}
