using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The battle pass's window, played by the pointer with the pass switched on.</summary>
public sealed class BattlePassWindowJourneys
{
    private static readonly string Pictures = Path.Combine(Path.GetTempPath(), "battlepass");

    [Journey("English", "Russian")]
    public void TheWindowShowsItsThreeTabs(Driver game, string language)
    {
        SwitchOn(game);
        game.Resolve<ILocalizationService>().Locale = language;
        RevealButton(game);
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, $"tasks_{language}");
        game.Click("BattlePassRewardsTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Shot(game, $"rewards_{language}");
        Assert.Equal(12, game.Find("Scroll").Find("Levels")!.Children.Count(row => row.ActiveSelf));
        game.Click("BattlePassOfferTab");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, $"offer_{language}");
    }

    internal static void SwitchOn(Driver game)
    {
        var overrides = Path.Combine(game.Options.DataFolder, "server", "overrides");
        Directory.CreateDirectory(overrides);
        File.WriteAllText(
            Path.Combine(overrides, "battlepass.json"),
            """[{"$type": "Quarrin.Model.Configs.FeatureConfig, Quarrin.Model", "Id": "BattlePass", "IsEnabled": true}]"""
        );
        game.Wait("hud_shop");
        Assert.True(game.Resolve<Quarrin.Adapters.Core.IFeaturesAdapter>().IsBattlePassEnabled, "the pass is off");
    }

    /// <summary>What the lesson that introduces the pass does to the HUD.</summary>
    internal static void RevealButton(Driver game)
    {
        game.Wait("hud_shop");
        game.Resolve<IEntryPointPresenter>().GetEntryPoint(EntryPoint.BattlePass).IsActive.Value = true;
        game.Wait("hud_battlepass");
    }

    internal static void Shot(Driver game, string name)
    {
        Directory.CreateDirectory(Pictures);
        game.Shot(Path.Combine(Pictures, name + ".png"));
    }
}
