using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>Clans as a player meets them: the button, the browser, a clan of one's own, and its chat.</summary>
public sealed class ClanJourneys
{
    [Journey]
    public void Explore(Driver game)
    {
        game.Wait("Orders");
        game.Resolve<IWallet>().SetCurrency("Level", 5);
        // Losing the focus saves the profile, and so tells the backend the player's level.
        game.Blur();
        game.Focus();
        game.Wait(TimeSpan.FromSeconds(2));
        game.Resolve<IEntryPointPresenter>().GetEntryPoint(EntryPoint.Expansion).IsActive.Value = true;
        game.Wait("CorporationsHudButton");
        game.Shot("/tmp/shots/j-hud.png");
        game.Click("CorporationsHudButton");
        game.Wait("CorporationMainWindow");
        game.Shot("/tmp/shots/j-main.png");
        game.Click("FindClan");
        game.Wait("CorporationSearchWindow");
        game.Shot("/tmp/shots/j-search.png");
        game.Wait("ClanRow");
        game.Shot("/tmp/shots/j-search.png");
        game.Click("ClanRow");
        game.Wait("CorporationInfoWindow");
        game.Shot("/tmp/shots/j-info.png");
        game.Click("Join");
        game.Wait("CorporationMainWindow");
        game.Wait("CorporationWelcomePopup");
        game.Shot("/tmp/shots/j-welcome.png");
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");
        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Shot("/tmp/shots/j-chat.png");
        game.Click("MessageInput");
        game.Type("Hello from the journey");
        game.Click("Send");
        game.Wait(TimeSpan.FromSeconds(3));
        File.WriteAllLines("/tmp/shots/log.txt", game.Logged.Entries.Select(entry => entry.Message));
        game.Wait("Hello from the journey");
        game.Shot("/tmp/shots/j-chat2.png");
        game.Click("CorporationChatWindow > Close");
        game.Click("MyClan");
        game.Wait("MyCorporationInfoWindow");
        game.Shot("/tmp/shots/j-my.png");
    }
}
