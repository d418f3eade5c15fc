using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The clan war as the clan window shows it: its countdown, its help, and its registration.</summary>
public sealed class ClanWarWindowJourneys
{
    [Journey("English", "Russian")]
    public void ANewClanSeesTheWarCountDownAndReadsItsTwoPageHelp(Driver game, string language)
    {
        ClanJourneys.OpenClans(game);
        game.Resolve<ILocalizationService>().Locale = language;
        FoundClan(game, "Pioneers");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Click("CorporationsHudButton");
        game.Wait("CorporationMainWindow");
        game.Wait("NoSeasonPanel");
        var before = game.Texts("ClanWarTimer");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.NotEqual(before, game.Texts("ClanWarTimer"));
        game.Picture($"war-countdown-{language}");

        game.Click("NoSeasonPanel > ClanWarInfo");
        game.Wait("ExpansionHelpPopup");
        game.Expect("HelpPage1");
        game.Picture($"war-help-1-{language}");
        game.Click("HelpNext");
        game.Wait("HelpPage2");
        game.Picture($"war-help-2-{language}");
        game.Click("HelpDone");
        game.WaitGone("ExpansionHelpPopup");
        game.Expect("CorporationMainWindow");

        // The help always opens on its first page.
        game.Click("NoSeasonPanel > ClanWarInfo");
        game.Wait("HelpPage1");
        game.ExpectNo("HelpPage2");
    }

    [Journey]
    public void RegistrationOpensWithItsQuestsAndItsBadgeUntilTheWindowIsSeen(Driver game)
    {
        ClanJourneys.OpenClans(game);
        FoundClan(game, "Pioneers");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Skip(TimeSpan.FromMinutes(61));
        game.Wait("ClanBadge");
        game.Click("CorporationsHudButton");
        game.Wait("RegistrationPanel");
        game.Wait("QuestCard");
        game.Picture("war-registration");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Wait(TimeSpan.FromSeconds(1));
        game.ExpectNo("ClanBadge");

        game.Click("CorporationsHudButton");
        game.Wait("RegistrationPanel");
        game.Click("QuestCard > GoTo");
        game.Wait("OrderListWindow");
    }

    [Journey]
    public void AClanThatDidNotRegisterSitsTheWarOutAndThenWaitsForTheNext(Driver game)
    {
        ClanJourneys.OpenClans(game);
        FoundClan(game, "Pioneers");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Skip(TimeSpan.FromMinutes(61));
        game.Wait("ClanBadge");
        game.Skip(TimeSpan.FromHours(24));
        game.Wait(TimeSpan.FromSeconds(2));
        game.Click("CorporationsHudButton");
        game.Wait("FailedRegistrationPanel");
        game.Expect("The war ends in *");
        game.Picture("war-not-registered");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");

        game.Skip(TimeSpan.FromDays(3));
        game.Wait(TimeSpan.FromSeconds(2));
        game.Click("CorporationsHudButton");
        game.Wait("CorporationMainWindow");
        game.Wait("Registration opens in *");
        game.Picture("war-next-season");
    }

    internal static void FoundClan(Driver game, string name)
    {
        game.Resolve<IWallet>().SetCurrency("Hard", 40);
        game.Click("FindClan");
        game.Click("CreateClan");
        game.Wait("CorporationCreationWindow");
        ClanJourneys.TypeInto(game, "NameInput", name);
        game.Click("Create");
        game.Wait("CorporationWelcomePopup");
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");
        game.Wait("CorporationMainWindow");
    }
}
