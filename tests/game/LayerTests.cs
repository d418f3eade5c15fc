using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quarrin.Tests.Game;

/// <summary>
/// A feature's layers lie in <c>src/game/&lt;feature&gt;/&lt;layer&gt;</c>, and a layer uses nothing above it: no data, adapter or
/// presenter uses a view model, and no data uses a presenter. Namespaces do not follow folders, so a type's layer is the folder
/// of the file that declares it, found by compiling the game's sources.
/// </summary>
public sealed class LayerTests
{
    /// <summary>Where the game's design makes a layer call upward: the user, the type it uses, and why. None does today.</summary>
    private static readonly (string User, string Used, string Reason)[] Upward = [];

    private static readonly Lazy<IReadOnlyList<LayerUse>> GameUses = new(() =>
        LayerCheck.UpwardUses(GameSources(), GameReferences())
    );

    /// <summary>An exception that no longer happens leaves the list too.</summary>
    [Fact]
    public void NoLayerUsesALayerAboveItButWhereListed()
    {
        var allowed = Upward.Select(use => (use.User, use.Used)).ToHashSet();
        var found = GameUses.Value.Select(use => (use.User, use.Used)).ToHashSet();
        var unlisted = GameUses.Value.Where(use => !allowed.Contains((use.User, use.Used))).Select(use => use.ToString());
        Assert.True(!unlisted.Any(), "Upward uses:\n" + string.Join("\n", unlisted));
        Assert.Empty(allowed.Where(use => !found.Contains(use)).Select(use => $"{use.User} > {use.Used}"));
    }

    [Fact]
    public void AUseUpwardIsFoundByTheFolderOfTheFileThatDeclaresTheType()
    {
        // The namespaces say nothing of the layers, and one says the opposite.
        (string Path, string Text)[] sources =
        [
            ("trains/viewmodels/TrainCard.cs", "namespace A.Data; public class TrainCard { public Dispatch? Dispatch; }"),
            (
                "trains/viewmodels/nested/Badge.cs",
                "namespace A; public static class Badge { public static int Size = 2; public static int Width(this Store s) => 1; }"
            ),
            ("trains/presenters/Dispatch.cs", "namespace A; public class Dispatch { public int Size => Badge.Size; }"),
            (
                "trains/adapters/Depot.cs",
                "namespace A; public class Depot { public Store Store = new(); public int Width => Store.Width(); }"
            ),
            (
                "trains/data/Store.cs",
                "namespace A; public class Store { public void Open() { var card = new A.Data.TrainCard(); } }"
            ),
            ("orders/data/Ledger.cs", "namespace B; public class Ledger { public System.Type Kind = typeof(A.Dispatch); }"),
            ("orders/data/Book.cs", "namespace B; public class Book { public Ledger Ledger = new(); }"),
            ("ui/common/Kit.cs", "namespace B; public class Kit { public A.Data.TrainCard? Card; }"),
        ];

        var uses = LayerCheck.UpwardUses(sources, [.. FrameworkReferences(), Reference(typeof(Node).Assembly.Location)]);

        Assert.Equal(
            [
                "Depot (trains/adapters/Depot.cs) uses Badge (viewmodels)",
                "Dispatch (trains/presenters/Dispatch.cs) uses Badge (viewmodels)",
                "Ledger (orders/data/Ledger.cs) uses Dispatch (presenters)",
                "Store (trains/data/Store.cs) uses TrainCard (viewmodels)",
            ],
            uses.Select(use => use.ToString()).Order()
        );
    }

    private static string GameFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "src", "game"));

    private static IEnumerable<(string Path, string Text)> GameSources()
    {
        var root = GameFolder();
        return Directory
            .EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(file => (Path.GetRelativePath(root, file).Replace('\\', '/'), File.ReadAllText(file)));
    }

    /// <summary>What the game is built against: the framework and every managed assembly beside the tests but the game's own.</summary>
    private static IEnumerable<MetadataReference> GameReferences()
    {
        string[] own = ["Quarrin.Game.dll", "Quarrin.Content.dll"];
        var beside = Directory
            .EnumerateFiles(AppContext.BaseDirectory, "*.dll")
            .Where(file =>
                !own.Contains(Path.GetFileName(file))
                && !Path.GetFileName(file).StartsWith("Quarrin.Tests", StringComparison.Ordinal)
            )
            .Where(IsManaged);
        var framework = FrameworkReferences().ToList();
        var names = framework.Select(reference => Path.GetFileName(reference.Display)).ToHashSet();
        return [.. framework, .. beside.Where(file => !names.Contains(Path.GetFileName(file))).Select(Reference)];
    }

    private static IEnumerable<MetadataReference> FrameworkReferences() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(file => Path.GetDirectoryName(file) == Path.GetDirectoryName(typeof(object).Assembly.Location))
            .Where(IsManaged)
            .Select(Reference);

    private static MetadataReference Reference(string file) => MetadataReference.CreateFromFile(file);

    private static bool IsManaged(string file)
    {
        using var stream = File.OpenRead(file);
        using var reader = new PEReader(stream);
        return reader.HasMetadata && reader.GetMetadataReader().IsAssembly;
    }
}

/// <summary>A use of a type from a layer above the user's, by the type that uses it and the file it sits in.</summary>
internal sealed record LayerUse(string User, string File, string Used, string UsedLayer)
{
    public override string ToString() => $"{User} ({File}) uses {Used} ({UsedLayer})";
}

/// <summary>Compiles sources given by their paths below the game's folder and lists each use of a type from a higher layer.</summary>
internal static class LayerCheck
{
    private const string Data = "data";
    private const string Adapters = "adapters";
    private const string Presenters = "presenters";
    private const string ViewModels = "viewmodels";

    private const string GlobalUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Numerics;
        global using System.Threading;
        global using System.Threading.Tasks;
        global using Tolvek.Engine;
        global using Tolvek.Engine.Ui;
        """;

    /// <summary>The members that the build's source generators write, and a compile without them lacks.</summary>
    private static readonly string[] Generated = ["CS8795", "CS9248"];

    public static IReadOnlyList<LayerUse> UpwardUses(
        IEnumerable<(string Path, string Text)> sources,
        IEnumerable<MetadataReference> references
    )
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = sources.Select(source => CSharpSyntaxTree.ParseText(source.Text, options, source.Path)).ToList();
        var usings = CSharpSyntaxTree.ParseText(GlobalUsings, options, "GlobalUsings.cs");
        var compilation = CSharpCompilation.Create(
            "Quarrin.Game",
            [.. trees, usings],
            references,
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable,
                allowUnsafe: true
            )
        );
        // A declaration that does not bind would hide the uses in its file.
        var errors = compilation
            .GetDeclarationDiagnostics()
            .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error && !Generated.Contains(diagnostic.Id))
            .Take(5)
            .ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        var names = UpperNames(trees);
        return
        [
            .. trees
                .Where(tree => Layer(tree.FilePath) is Data or Adapters or Presenters)
                .AsParallel()
                .WithDegreeOfParallelism(4)
                .SelectMany(tree => Uses(compilation, tree, names))
                .Distinct(),
        ];
    }

    /// <summary>
    /// The names through which code can reach a type of an upper layer: the types' own, their static classes' members (extension
    /// methods among them), and <c>var</c>. Only these are bound, which keeps the check to seconds.
    /// </summary>
    private static HashSet<string> UpperNames(List<SyntaxTree> trees)
    {
        HashSet<string> names = ["var"];
        foreach (var tree in trees.Where(tree => Layer(tree.FilePath) is Presenters or ViewModels))
        foreach (var node in tree.GetRoot().DescendantNodes())
            if (node is BaseTypeDeclarationSyntax type)
                names.Add(type.Identifier.Text);
            else if (node is DelegateDeclarationSyntax handler)
                names.Add(handler.Identifier.Text);
            else if (
                node is MethodDeclarationSyntax { Parent: ClassDeclarationSyntax owner } method
                && owner.Modifiers.Any(SyntaxKind.StaticKeyword)
            )
                names.Add(method.Identifier.Text);
        return names;
    }

    private static IEnumerable<LayerUse> Uses(CSharpCompilation compilation, SyntaxTree tree, HashSet<string> names)
    {
        var model = compilation.GetSemanticModel(tree);
        var userLayer = Layer(tree.FilePath);
        foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
        {
            if (!names.Contains(name.Identifier.Text))
                continue;
            var info = model.GetSymbolInfo(name);
            if (TypeOf(info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is not { } used)
                continue;
            foreach (var usedLayer in Layers(used))
                if (IsAbove(usedLayer, userLayer))
                    yield return new(UserOf(name, model, tree), tree.FilePath, NameOf(used), usedLayer);
        }
    }

    private static bool IsAbove(string used, string? user) =>
        used == ViewModels && user is Data or Adapters or Presenters || used == Presenters && user == Data;

    private static INamedTypeSymbol? TypeOf(ISymbol? symbol) =>
        symbol switch
        {
            INamedTypeSymbol type => type.OriginalDefinition,
            IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.ContainingType?.OriginalDefinition,
            _ => null,
        };

    private static IEnumerable<string> Layers(INamedTypeSymbol type) =>
        type
            .Locations.Where(location => location.IsInSource)
            .Select(location => Layer(location.SourceTree!.FilePath))
            .OfType<string>()
            .Distinct();

    /// <summary>The layer is the folder right under the feature's.</summary>
    private static string? Layer(string path) =>
        path.Split('/') is [_, var layer, _, ..] && layer is Data or Adapters or Presenters or ViewModels ? layer : null;

    private static string UserOf(SyntaxNode node, SemanticModel model, SyntaxTree tree) =>
        node.Ancestors().OfType<BaseTypeDeclarationSyntax>().FirstOrDefault() is { } declaration
        && model.GetDeclaredSymbol(declaration) is { } user
            ? NameOf(user)
            : Path.GetFileNameWithoutExtension(tree.FilePath);

    private static string NameOf(INamedTypeSymbol type) =>
        type.ContainingType is { } outer ? $"{NameOf(outer)}.{type.Name}" : type.Name;
}
