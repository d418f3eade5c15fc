using Quarrin.ViewLayer.PresentersLayer.Services;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Tests.Journeys;

/// <summary>The windows of a content update: the download holds the player until the game may go on; the room popup closes.</summary>
public sealed class UpdateWindowJourneys
{
    [Journey]
    public void TheRoomPopupClosesAndTheDownloadStaysUntilTheGameMayGoOn(Driver game)
    {
        game.Wait("baltimore");
        game.Wait("Orders");
        var views = game.Resolve<IUiViewSwitchService>();

        game.Run(views.SwitchTo(ViewStates.BandleNoMemoryPopup));
        game.Wait("Not enough room");
        game.Press(Key.Escape);
        game.WaitGone("BandleNoMemoryPopup");

        game.Run(views.SwitchTo(ViewStates.BandleLoadingUpdateWindow));
        game.Wait("0%");
        game.ExpectNo("Continue");
        game.Press(Key.Escape);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Expect("BandleLoadingUpdateWindow");
    }
}
