/*
 * Tests the texts in two languages: that the files are well formed, that keys used by rows,
 * products and refusals exist, and that text pieces on screen follow the language. The file checks
 * work on LocaleFiles, while the tests with pieces load the packaged configuration into a
 * ConfigService and create a LocalizationService over it. RefusalReasons finds the refusals' keys
 * by parsing the game's source code, and has a test of its own on a small sample.
 */
using System.Runtime.CompilerServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Quarrin.Content.Configuration;
using Quarrin.Content.Theme;
using Quarrin.Model.Configs;
using Quarrin.ViewLayer.ViewModelsLayer.OrderViewModels;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;
using static Quarrin.Content.Theme.Pieces;

namespace Quarrin.Tests.Content.Configuration;

public sealed class LocaleTests
{
    /// <summary>
    /// Joins the faults of the locale files with the text keys that rows hold and the files lack.
    /// The other faults that ConfigCheck finds are not asserted here.
    /// </summary>
    [Fact]
    public void EveryKeyHasItsTextsOnceAndEveryKeyInARowExists()
    {
        var locales = new LocaleFiles();
        string[] faults =
        [
            .. locales.Faults,
            .. new ConfigCheck(PackagedConfig.Read()).UnknownNames(NameKind.Text, locales.Has).Select(fault => fault.ToString()),
        ];

        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    /// <summary>A refusal that the game names a reason for is told in that reason's words, in every language.</summary>
    [Fact]
    public void EveryReasonThatTheGameGivesARefusalHasItsTexts()
    {
        var locales = new LocaleFiles();
        var (reasons, unread) = RefusalReasons(
            Directory
                .EnumerateFiles(SourceFolder("game"), "*.cs", SearchOption.AllDirectories)
                .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: file))
        );

        // A reason that cannot be read from the syntax cannot be looked up either, so it fails the
        // test instead of being skipped.
        Assert.True(unread.Count == 0, "Reasons that are not a text or a constant: " + string.Join(", ", unread));
        // A known reason proves that the scan found the sources; with no reasons at all the check
        // below would pass.
        Assert.Contains("clan_blocked_full", reasons);
        var untold = reasons.Where(reason => !locales.Has(reason)).ToList();
        Assert.True(untold.Count == 0, "No texts for the reasons " + string.Join(", ", untold));
    }

    /// <summary>The test purchase's dialog is titled with the product's name: every product has one, never its id.</summary>
    [Fact]
    public void EveryProductHasItsNameForThePurchaseDialog()
    {
        var locales = new LocaleFiles();
        var products = PackagedConfig.Read().Rows.Select(row => row.Row).OfType<InAppConfig>().Select(row => row.Id).ToList();

        // DoesNotContain passes on an empty list, so there must be products for it to mean
        // anything.
        Assert.NotEmpty(products);
        Assert.DoesNotContain(products, id => !locales.Has($"inapp_{id}"));
    }

    /// <summary>
    /// Each case is the content of b.json and a part of the one fault expected, or null for none.
    /// The first shows what is allowed: both texts use arguments 0 and 1, though in another order
    /// and with a format, and the doubled braces around 2 are plain text.
    /// </summary>
    [Theory]
    [InlineData("""{"b": ["{0} of {1:0}", "{1} {0} {{2}}"]}""", null)]
    [InlineData("""{"a": ["x", "y"]}""", "b.json:1, key a: This key is taken by a.json:1.")]
    [InlineData("""{"b": ["x", "y"], "b": ["x", "y"]}""", "taken by b.json:1")]
    [InlineData("""{"b": ["x"]}""", "one text for each")]
    [InlineData("""{"b": ["x", ""]}""", "The Russian text is missing.")]
    [InlineData("""{"b": ["{0}", "{1}"]}""", "same arguments")]
    [InlineData("""{"b": ["{0", "{0"]}""", "brace")]
    [InlineData("""{"b": ["x", "y"] "c": ["x", "y"]}""", "b.json:1: ")]
    public void TheCheckNamesWhatIsWrongWithAFile(string file, string? fault)
    {
        // b.json is handed over first, yet the second case expects a.json to hold the key and
        // b.json to be at fault, so the order of this list must not decide.
        var faults = new LocaleFiles([new("b.json", file), new("a.json", """{"a": ["A", "А"]}""")]).Faults;

        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(fault, Assert.Single(faults));
    }

    [Fact]
    public void PiecesFollowTheLanguageOfThePackagedTexts()
    {
        using var engine = new TestEngine();
        // The title has its key from the start, while the label's caption has nothing to show
        // until it gets arguments.
        var page = Column(Title("region_baltimore").Out(out Text title), Label(out var value).Localized(out var caption));
        var config = new ConfigService(new BinaryConfig(PackagedConfig.Asset));
        engine.Run(config.Initialize());
        // The service is not handed to the pieces, but it must exist before they are spawned.
        var service = new LocalizationService(config) { Locale = "English" };

        engine.Spawn(page);
        Assert.Equal(("Baltimore", ""), (title.Value, value.Value));
        // The argument is itself a text key. The caption is built while the language is English
        // and compared only after the switch, so the last assertion proves that arguments are
        // translated again too.
        caption.AddArgs("region_new_york").Build();
        service.Locale = "Russian";

        Assert.Equal(("Балтимор", "Нью-Йорк"), (title.Value, value.Value));
    }

    /// <summary>Texts that code gives a key of two places, and that may wake before code gives them their numbers.</summary>
    [Fact]
    public void ATextKeyedAheadOfItsNumbersWakesWithoutAFault()
    {
        using var engine = new TestEngine();
        var config = new ConfigService(new BinaryConfig(PackagedConfig.Asset));
        engine.Run(config.Initialize());
        // Created for its effect on the texts, so the instance itself is not kept.
        _ = new LocalizationService(config) { Locale = "English" };
        var pin = Quarrin.Content.Screens.MapIconsLayer.Build().GetInChildren<DeliveryPointViewModel>(includeInactive: true)!;
        var capacity = Quarrin
            .Content.Screens.Storage.StorageScreens.StorageWindow()
            .GetInChildren<Quarrin.Views.ViewModels.Storage.StorageCapacityViewModel>(includeInactive: true)!
            .capacityProperty.Node;
        // Taken out of its window, so that it can be spawned alone.
        capacity.SetParent(null);

        // The array spawns both nodes at once, but Select is lazy: the texts are read in the last
        // assertion, after the errors have been taken.
        var texts = new[]
        {
            pin._lowerPanelCommonTemplate.Instantiate(engine.Spawn(new Node("Pin"))),
            engine.Spawn(capacity),
        }.Select(node => node.GetInChildren<Text>()!.Value.Trim());

        Assert.Empty(engine.TakeErrors());
        // A place that was left unfilled would show up as its brace.
        Assert.All(texts, text => Assert.DoesNotContain("{", text));
    }

    [Fact]
    public void AReasonIsReadOnALineOfItsOwnAndThroughAConstant()
    {
        // The sample is parsed and never compiled, so the unreachable throws and the undeclared
        // Refusal do no harm. It covers a constant of the same class, one of another class, a text
        // on its own line, the static form, and a parameter that cannot be read.
        var tree = CSharpSyntaxTree.ParseText(
            """
            static class Reasons
            {
                public const string Full = "clan_full";
            }
            sealed class Rule
            {
                private const string Busy = "locomotive_busy";

                void Check(string given)
                {
                    throw new InvalidOperationException("x").Because(Busy);
                    throw new InvalidOperationException("x").Because(Reasons.Full);
                    throw new InvalidOperationException("x").Because(
                        "on_its_own_line"
                    );
                    throw Refusal.Because(new InvalidOperationException("x"), "given_whole");
                    throw new InvalidOperationException("x").Because(given);
                }
            }
            """,
            path: "Rule.cs"
        );

        var (reasons, unread) = RefusalReasons([tree]);

        Assert.Equal(["locomotive_busy", "clan_full", "on_its_own_line", "given_whole"], reasons);
        // Lines count from the start of the sample, where the call with the parameter is the 17th.
        Assert.Equal(["Rule.cs:17: given"], unread);
    }

    /// <summary>
    /// The text keys that the code names refusals' reasons by, read from its syntax: a text, or a constant string field given
    /// by its name; and, as "file:line: argument", each reason that is neither, which cannot be checked.
    /// </summary>
    private static (List<string> Reasons, List<string> Unread) RefusalReasons(IEnumerable<SyntaxTree> trees)
    {
        // Kept as a list because the trees are walked twice: constants are gathered from all files
        // first, so that a call can use one declared in another file.
        var roots = trees.Select(tree => tree.GetCompilationUnitRoot()).ToList();
        // Maps a constant's bare name to its distinct values, whatever class declares it. Only
        // fields set to a plain string literal count.
        var constants = roots
            .SelectMany(root => root.DescendantNodes().OfType<FieldDeclarationSyntax>())
            .Where(field => field.Modifiers.Any(SyntaxKind.ConstKeyword))
            .SelectMany(field => field.Declaration.Variables)
            .Where(variable =>
                variable.Initializer?.Value is LiteralExpressionSyntax { RawKind: (int)SyntaxKind.StringLiteralExpression }
            )
            .GroupBy(variable => variable.Identifier.ValueText)
            .ToDictionary(
                group => group.Key,
                group =>
                    group
                        .Select(variable => ((LiteralExpressionSyntax)variable.Initializer!.Value).Token.ValueText)
                        .Distinct()
                        .ToList()
            );
        List<string> reasons = [];
        List<string> unread = [];
        foreach (var root in roots)
        {
            var calls = root.DescendantNodes()
                .OfType<InvocationExpressionSyntax>()
                .Where(call =>
                    call.Expression
                        is MemberAccessExpressionSyntax { Name.Identifier.ValueText: "Because" }
                            or IdentifierNameSyntax { Identifier.ValueText: "Because" }
                    && call.ArgumentList.Arguments.Count > 0
                );
            foreach (var call in calls)
            {
                // The reason is the last argument both in exception.Because(reason) and in
                // Refusal.Because(exception, reason).
                var argument = call.ArgumentList.Arguments[^1].Expression;
                // Reasons.Full is looked up as "Full", since the constants are kept without their
                // class.
                var named = argument switch
                {
                    IdentifierNameSyntax name => name.Identifier.ValueText,
                    MemberAccessExpressionSyntax member => member.Name.Identifier.ValueText,
                    _ => null,
                };
                if (argument is LiteralExpressionSyntax { RawKind: (int)SyntaxKind.StringLiteralExpression } literal)
                    reasons.Add(literal.Token.ValueText);
                else if (named is not null && constants.TryGetValue(named, out var values) && values.Count == 1)
                    reasons.Add(values[0]);
                else
                {
                    // Roslyn counts lines from zero.
                    var line = argument.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                    unread.Add($"{Path.GetFileName(root.SyntaxTree.FilePath)}:{line}: {argument}");
                }
            }
        }
        return ([.. reasons.Distinct()], unread);
    }

    /// <summary>
    /// The compiler fills in the path of this source file, and three folders up from its own folder
    /// is the root that holds src. The sources must therefore still lie where they were compiled.
    /// </summary>
    private static string SourceFolder(string project, [CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src", project));
}
