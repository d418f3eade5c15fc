/*
 * Checks how a quality level is chosen, changed and offered. The first tests build
 * TechnicalService or a matcher directly and feed them presets and device properties. The others
 * take IQualityFeature from a GameFixture and change the level by direct calls, by the static
 * events of the settings popup or by measured slow frames. A rule runs through several of them: a
 * level set by hand is saved as manual, and automatic lowering then leaves it alone.
 */
using Newtonsoft.Json.Linq;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Quality;
using Quarrin.Quality;
using Quarrin.Quality.Impl;
using Quarrin.Startup.Quality;
using Tolvek.Core.Optional.Quality;

namespace Quarrin.Tests.Game.Startup;

public sealed class QualityTests
{
    /// <summary>
    /// At 3000 the Low preset holds: the bound is inclusive, "Desk" is found inside "My Desktop"
    /// and Desktop is in the list of kinds. At 3001 Low fails on memory and Medium on its anchored
    /// pattern, so High, which has no conditions, is taken.
    /// </summary>
    [Theory]
    [InlineData(3000, "Low")]
    [InlineData(3001, "High")]
    public void TheFirstPresetWhoseConditionsHoldNamesTheLevel(int memory, string expected)
    {
        using var engine = new TestEngine();
        var presets = """
            {"presets": [
              {"quality": "Low", "memory": "-> 3000", "model": "Desk", "kind": "Desktop, handheld"},
              {"quality": "Medium", "model": "^Desk$"},
              {"quality": "High"}
            ]}
            """;
        var service = new TechnicalService(
            new TextAsset(presets),
            [
                new DeviceProperty("memory", typeof(int), () => memory),
                new DeviceProperty("model", typeof(string), () => "My Desktop"),
                new DeviceProperty("kind", typeof(DeviceKind), () => DeviceKind.Desktop),
            ]
        );

        // The name is turned into its position in LevelNames, because the service returns a
        // number.
        Assert.Equal(TechnicalService.LevelNames.ToList().IndexOf(expected), service.GetDefaultDeviceQualityLevel());
    }

    /// <summary>
    /// A side left empty has no limit, so " -&gt; " accepts even -100. The value 2.5 meets its own
    /// lower bound while 2.4 misses it, and a comma inside a number is accepted.
    /// </summary>
    [Theory]
    [InlineData("2.5 ->", 2.5f, true)]
    [InlineData("2.5 ->", 2.4f, false)]
    [InlineData(" -> ", -100f, true)]
    [InlineData("1,000 -> 2000", 1500f, true)]
    public void ARangeHoldsBetweenItsInclusiveBounds(string range, float value, bool holds) =>
        Assert.Equal(
            holds,
            new FloatMatcher().IsMatch(
                new("scale", JToken.FromObject(range)),
                new DeviceProperty("scale", typeof(float), () => value)
            )
        );

    [Fact]
    public void TheDeviceUniqueIdIsNeverAPresetProperty()
    {
        using var engine = new TestEngine();
        // Built without a property list, the service falls back on its own; asking for the level
        // makes it log them.
        new TechnicalService(new TextAsset("""{"presets": []}""")).GetDefaultDeviceQualityLevel();

        var lines = string.Join("\n", engine.Logged.Select(entry => entry.Message));
        // Proves that the device information was logged at all, without which the absence of the
        // id below would mean nothing.
        Assert.Contains("current system info", lines);
        Assert.DoesNotContain(Device.UniqueId, lines);
    }

    [Fact]
    public void PresentersHearEveryAppliedChangeNotOnlyAPick()
    {
        using var game = new GameFixture();
        var feature = game.Get<IQualityFeature>();
        var presenters = game.Get<IQualityService>();
        var heard = new List<Presenters.Quality.QualityLevel>();
        using var _ = presenters.QualityLevelChanged.Subscribe(heard.Add);

        feature.SetQuality(2, isManual: false);
        feature.SetQuality(0, isManual: false);
        feature.SetQuality(1, isManual: true);
        // This pick is manual, so the automatic reduction after it changes nothing: four calls,
        // but only three levels heard, ending with Medium.
        game.Get<IQualityFeatureCheats>().ReduceQuality(isManual: false);

        Assert.Equal(
            [Presenters.Quality.QualityLevel.High, Presenters.Quality.QualityLevel.Low, Presenters.Quality.QualityLevel.Medium],
            heard
        );
        Assert.True(game.Saved<Quarrin.Model.Quality.ApplicationQualitySetup>().IsManualSetup);
    }

    /// <summary>After the player's first apply a pick is still seen at once, while the saved choice stays until the next apply.</summary>
    [Fact]
    public void APickInThePopupShowsAlsoOverAnAppliedChoiceWithoutReplacingIt()
    {
        using var game = new GameFixture();
        // Resolved only for its effect, as the popup events fired below are handled by this
        // controller.
        game.Get<Quarrin.Controllers.QualitySettingsController>();
        var feature = game.Get<IQualityFeature>();
        var saved = game.Saved<Quarrin.Model.Quality.ApplicationQualitySetup>();

        QualityFeatureEvents.ChangeQualityLevel.Fire(0);
        QualityFeatureEvents.ApplyQualityLevel.Fire();
        Assert.Equal((0, true), (feature.CurrentQualityLevel, saved.IsManualSetup));

        // A pick without an apply is a preview: the current level becomes 2 while the saved one
        // stays 0, and that saved level is what the revert returns to.
        QualityFeatureEvents.ChangeQualityLevel.Fire(2);
        Assert.Equal(2, feature.CurrentQualityLevel);
        Assert.Equal((0, true), (saved.QualityLevel, saved.IsManualSetup));
        QualityFeatureEvents.RevertQualityLevel.Fire();
        Assert.Equal(0, feature.CurrentQualityLevel);

        QualityFeatureEvents.ChangeQualityLevel.Fire(1);
        QualityFeatureEvents.ApplyQualityLevel.Fire();
        Assert.Equal((1, 1, true), (feature.CurrentQualityLevel, saved.QualityLevel, saved.IsManualSetup));
        // The applied choice is manual, so automatic lowering must leave it at 1 and not bring it
        // down to 0.
        game.Get<IQualityFeatureCheats>().ReduceQuality(isManual: false);
        Assert.Equal(1, feature.CurrentQualityLevel);
        // An apply goes back to the view before the popup, which this fixture has not opened.
        game.Engine.Step();
        game.Engine.Errors.RemoveAll(error => error.Contains("The given key 'baltimore'"));
    }

    [Fact]
    public void SlowFramesLowerTheLevelAfterTheirRunButFramesOnTheSimulatedClockDoNot()
    {
        using var game = new GameFixture();
        var feature = game.Get<IQualityFeature>();
        feature.SetQuality(2, isManual: false);
        var runtime = game.Get<RuntimeQualityService>();
        runtime.Initialize();

        // 150 frames of 0.2 seconds make 30 simulated seconds, longer than the slow run that
        // lowers the level below, so only the choice of clock can keep it at 2.
        for (var frame = 0; frame < 150; frame++)
        {
            game.Engine.Time.Advance(TimeSpan.FromSeconds(0.2));
            game.Engine.Step();
        }
        Assert.Equal(2, feature.CurrentQualityLevel);

        var seconds = 0f;
        // Feeds frames of 0.1 seconds straight to the service until the level drops; the limit of
        // 60 ends the loop if it never does.
        while (feature.CurrentQualityLevel == 2 && seconds < 60)
        {
            runtime.Measure(0.1f);
            seconds += 0.1f;
        }
        Assert.Equal(1, feature.CurrentQualityLevel);
        // The drop is due after about 215 to 235 such frames; the range also absorbs the rounding
        // of the summed floats.
        Assert.InRange(seconds, 21.5f, 23.5f);
    }

    /// <summary>
    /// As text the orders sort "1", "10", "2", which gives q_c, q_b, q_a; as numbers q_a would come
    /// before q_b. The row q_d would be first with "0", but it is left out because Ultra names no
    /// engine level.
    /// </summary>
    [Fact]
    public void OfferedLevelsAreSortedAsTextAndNameEngineLevels()
    {
        using var game = new GameFixture(
            GameFixture.Rows<QualityConfig>(
                """
                {"Id": "q_a", "QualityName": "High", "QualityLevel": 2, "DisplayOrder": "2", "LocalizationName": "Qs_High", "IconPath": "icons/settings"},
                {"Id": "q_b", "QualityName": "Medium", "QualityLevel": 1, "DisplayOrder": "10", "LocalizationName": "Qs_Medium", "IconPath": "icons/settings"},
                {"Id": "q_c", "QualityName": "Low", "QualityLevel": 0, "DisplayOrder": "1", "LocalizationName": "Qs_Low", "IconPath": "icons/settings"},
                {"Id": "q_d", "QualityName": "Ultra", "QualityLevel": 3, "DisplayOrder": "0", "LocalizationName": "Qs_High", "IconPath": "icons/settings"}
                """
            )
        );

        // The packaged levels are offered too; these rows keep their order among them.
        Assert.Equal(
            ["q_c", "q_b", "q_a"],
            game.Get<IQualityFeature>()
                .GetGameQualities()
                .Select(row => row.Id)
                .Where(id => id.StartsWith("q_", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// Gives the preset's list "Desktop, handheld" an enum to match; the second name is written
    /// there in lower case.
    /// </summary>
    private enum DeviceKind
    {
        Desktop,
        Handheld,
    }
}
