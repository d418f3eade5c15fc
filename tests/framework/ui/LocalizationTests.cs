/*
 * Tests text lookup by key and locale, and the components that keep a text up to date with it: a
 * localized property, a binding to a view model and a typewriter. The constructor loads two
 * locales from JSON into a config service and starts a localization service on English. The
 * components write to one shared text, which the tests read. A second service built on the same
 * config shows what was saved for the next start.
 */
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;

namespace Quarrin.Tests.Framework;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// The two locales place their arguments in opposite order, so a text shows which pattern built
    /// it: the arguments "coal" and 3 give "Charbon : 3" in French and "3 x Coal" in English. The
    /// argument "coal" is itself a key and is translated too.
    /// </summary>
    private const string Rows = """
        [{"$type":"Tolvek.Core.Optional.Localization.LocaleConfigData, Tolvek.Core","Id":"localeFrench","DeviceLanguage":"French",
          "Keys":{"coal":"Charbon","load":"{0} : {1}"}},
         {"$type":"Tolvek.Core.Optional.Localization.LocaleConfigData, Tolvek.Core","Id":"localeEnglish","DeviceLanguage":"English",
          "Keys":{"coal":"Coal","load":"{1} x {0}"}}]
        """;

    private readonly TestEngine _engine = new();
    private readonly ConfigService _config = new(new BinaryConfig(new TextAsset(Rows)));
    private readonly LocalizationService _service;
    private readonly Text _text = new();

    public LocalizationTests()
    {
        _engine.Step();
        // The config must be initialized before the service is made, since setting its locale
        // looks among the loaded rows.
        _engine.Run(_config.Initialize());
        _service = new(_config) { Locale = "English" };
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("French", "French")]
    [InlineData("Welsh", "English")]
    public void TheChosenLocaleOrTheDefaultIsKeptForTheNextStart(string chosen, string kept)
    {
        _service.Locale = chosen;

        Assert.Equal(kept, new LocalizationService(_config).Locale);
    }

    [Fact]
    public void AMissingKeyIsItsOwnTextAndAMissingLocaleHasNone()
    {
        // A key without a row serves as its own pattern: "{0} t" stays as it is without arguments
        // and becomes "3 t" with one.
        Assert.Equal(
            ["{0} t", "3 t", ""],
            [_service.GetString("{0} t"), _service.GetString("{0} t", 3), _service.GetString("", 3)]
        );

        // A saved locale that has no row gives empty text even for a known key, whereas a saved
        // value that cannot be parsed falls back to the device's language.
        Preferences.SetString("SavedLanguage", """{"Locale":"Welsh"}""");
        Assert.Equal("", new LocalizationService(_config).GetString("coal"));
        Preferences.SetString("SavedLanguage", "not json");
        Assert.Equal(Device.Language, new LocalizationService(_config).Locale);
    }

    [Fact]
    public void APropertyFollowsTheLanguageWithWhatItLastBuiltAlsoWhileHidden()
    {
        var property = Spawn(new LocalizedProperty());
        property.AddKey("load").AddArgs("coal", 3).Build();
        Assert.Equal("3 x Coal", _text.Value);

        // Arguments added without a Build must not count yet, so the change of language repeats
        // the last built pair, "coal" and 3.
        property.AddArgs("coal");
        _text.Node.SetActive(false);
        _service.Locale = "French";
        Assert.Equal("Charbon : 3", _text.Value);

        // Now the lone "coal" is built and {1} has no argument, so the error is logged and the old
        // text stays.
        property.Build();
        Assert.Equal("Charbon : 3", _text.Value);
        Assert.Equal("[Localization]: Locale=French Key=load Args='coal'", _engine.TakeErrors()[0]);
    }

    [Fact]
    public void ABindingFollowsKeyArgumentsAndLanguageUntilItFails()
    {
        var cargo = new CargoViewModel { Key = "load", Goods = "coal" };
        _engine.Spawn(
            new Node("text").With(
                cargo,
                _text,
                new LocalizationBindBinding { ViewModelKey = "Key", _viewModelPropertyName = ["Goods", "Amount"] }
            )
        );
        Assert.Equal("7 x Coal", _text.Value);
        _service.Locale = "French";
        cargo.Goods = null;
        Assert.Equal("Charbon : 7", _text.Value);

        // Two arguments leave {2} without a value. That failure is logged once and ends the
        // binding, so the valid key after it changes nothing.
        cargo.Key = "{2}";
        cargo.Key = "coal";

        Assert.Equal("Charbon : 7", _text.Value);
        Assert.Single(_engine.TakeErrors());
    }

    /// <summary>
    /// Tags are never shown half typed: "&lt;b&gt;ab&lt;/b&gt;c" goes through
    /// "&lt;b&gt;a&lt;/b&gt;", closed at once. With prediction the letters to come are already
    /// there inside a colour tag. A "&lt;" that opens no tag, or one shown with rich text off, is
    /// typed as a letter.
    /// </summary>
    [Theory]
    [InlineData("<b>ab</b>c", true, false, "<b>a</b>|<b>ab</b>|<b>ab</b>c")]
    [InlineData("<b>a</b>c", true, true, "<b>a</b><color=#00000000>c</color>|<b>a</b>c")]
    [InlineData("<color=red><i>ab</i></color>", true, false, "<color=red><i>a</i></color>|<color=red><i>ab</i></color>")]
    [InlineData("1<2", true, false, "1|1<|1<2")]
    [InlineData("<b>", false, false, "<|<b|<b>")]
    public void ATypewriterShowsValidMarkupAtEveryStep(string key, bool rich, bool predict, string steps)
    {
        _text.RichText = rich;
        var typewriter = Spawn(
            new AnimatedTextProperty
            {
                LocalizationKey = key,
                LetterSpawnDelay = 0.1f,
                IsPredictWordLength = predict,
            }
        );
        var seen = new List<string>();

        typewriter.StartTextAnimation(CancellationToken.None);
        _engine.StepUntil(() =>
        {
            seen.Add(_text.Value);
            return !typewriter.IsPlay;
        });

        // Many frames pass between two letters, so repeated texts are dropped before the steps are
        // compared; the first is the empty text.
        Assert.Equal(["", .. steps.Split('|')], seen.Distinct());
    }

    [Fact]
    public void ATypewriterPausesAtPunctuationAndCanBeSkipped()
    {
        var typewriter = Spawn(
            new AnimatedTextProperty
            {
                LocalizationKey = "a.b",
                LetterSpawnDelay = 0.1f,
                SpecialCharSpawnDelay = 2,
                SpecialChars = ['.'],
            }
        );
        var ended = 0;
        typewriter.AnimationEnded += () => ended++;
        using var skip = new CancellationTokenSource();

        typewriter.StartTextAnimation(skip.Token);
        // At 0.1 a letter the whole text would be out within this second, but the 2 set for the
        // full stop still holds it back.
        _engine.Play(1);
        Assert.Equal("a", _text.Value);
        // Cancelling shows the full text and raises the end event once, rather than leaving the
        // text cut short.
        skip.Cancel();
        _engine.Step();

        Assert.Equal(("a.b", false, 1), (_text.Value, typewriter.IsPlay, ended));
    }

    private T Spawn<T>(T component)
        where T : Component
    {
        _engine.Spawn(new Node("text").With(_text, component));
        _engine.Step();
        return component;
    }
}
