/*
 * Starts the game offline, opens the settings view through the view switch service instead of a
 * HUD button, and compares the dropdown with the quality feature after one pick.
 */
using Quarrin.Quality;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Tests.Journeys;

/// <summary>The classic settings window sets the graphics level straight from its dropdown.</summary>
public sealed class ClassicSettingsJourneys
{
    [Journey(Backends = Backends.Offline)]
    public void TheQualityDropdownSetsTheLevelAtOnce(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);
        var quality = game.Resolve<IQualityFeature>();
        // Level 0 picks "Medium" and any other level picks "Low", so the asserts cannot pass on
        // the level that was already set.
        var other = quality.CurrentQualityLevel == 0 ? "Medium" : "Low";

        game.Run(game.Resolve<IUiViewSwitchService>().SwitchTo("SettingsViewModel"));
        game.Click("QualityChoice");
        game.Click(other);

        Assert.Equal(other, quality.CurrentQualityName);
        Assert.Contains(other, game.Texts("QualityChoice"));
    }
}
