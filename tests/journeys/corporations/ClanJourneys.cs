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
        game.Resolve<IEntryPointPresenter>().GetEntryPoint(EntryPoint.Expansion).IsActive.Value = true;
        game.Wait("CorporationsHudButton");
        game.Shot("/tmp/shots/j-hud.png");
        game.Click("CorporationsHudButton");
        game.Wait("CorporationMainWindow");
        game.Shot("/tmp/shots/j-main.png");
        game.Click("FindClan");
        game.Wait("CorporationSearchWindow");
        game.Shot("/tmp/shots/j-search.png");
        game.Click("CreateClan");
        game.Wait("CorporationCreationWindow");
        game.Shot("/tmp/shots/j-create.png");
    }
}
