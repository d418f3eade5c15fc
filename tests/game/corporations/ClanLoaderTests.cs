using Quarrin.Content.Screens.Corporations;
using Quarrin.Content.Theme;
using Quarrin.ViewLayer.ViewModelsLayer.Corporations;

namespace Quarrin.Tests.Game.Corporations;

public sealed class ClanLoaderTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    // The loader shows over a clan window while its action waits, and its words must not sit on the window's title.
    [Fact]
    public void TheLoadersIconAndWordsStandInTheMiddleOfTheScreen()
    {
        Screen.Resize(1280, 720);
        var loader = _engine.Spawn(ClanScreens.Loader());
        _engine.Step();
        loader.Get<CorporationLoaderViewModel>()!.Visible = true;
        _engine.Step(2);

        var words = loader.Part("ClanLoading").Part("Column").Rect().ScreenArea;
        // As tall as the icon and the words, not the whole screen with them at its top.
        Assert.InRange(words.Size.Y, 96, 240);
        Assert.Equal(640, words.Center.X, 1);
        Assert.Equal(360, words.Center.Y, 1);
    }
}
