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

    /// <summary>
    /// Where code outside <c>data</c> still makes or runs a command, by the type and the reason; the rule holds for all that is
    /// not listed, and a type that keeps to it again leaves the list.
    /// </summary>
    private static readonly (string User, string Reason)[] Unmoved =
    [
        ("OrdersJobs", "an order job's boost is still run by the orders' presenters"),
        ("Sounds", "the sound settings are their feature's whole state, and it has no data layer"),
        ("SoundController", "the sound settings are their feature's whole state, and it has no data layer"),
    ];

    private static readonly Lazy<IReadOnlyList<MisplacedAction>> GameActions = new(() =>
        ActionCheck.Misplaced(GameSources(), GameReferences())
    );

    [Fact]
    public void AnActionIsCheckedAndCarriedOutOnlyInTheDataLayer()
    {
        var allowed = Unmoved.Select(entry => entry.User).ToHashSet();
        var found = GameActions.Value;
        var unlisted = found.Where(action => !allowed.Contains(action.User)).Select(action => action.ToString());
        Assert.True(!unlisted.Any(), "Actions outside the data layer:\n" + string.Join("\n", unlisted));
        Assert.Empty(allowed.Except(found.Select(action => action.User)));
    }

    [Fact]
    public void AnActionOutsideTheDataLayerIsFoundByWhatItDoes()
    {
        (string Path, string Text)[] sources =
        [
            (
                "kit/Commands.cs",
                """
                namespace Tolvek.Core.Commands
                {
                    public sealed class CommandContext { }
                    public interface ICommand { bool IsCanBeApplied(CommandContext context); Task Run(CommandContext context); }
                    public interface ICommandsProcessor { Task Execute<T>(T command) where T : notnull; }
                    public sealed class Wallet { public bool HasEnough(string id, int amount) => amount < 3; }
                }
                """
            ),
            (
                "clans/data/PayCommand.cs",
                """
                using Tolvek.Core.Commands;
                namespace A;
                public sealed class PayCommand(Wallet wallet) : ICommand
                {
                    public bool IsCanBeApplied(CommandContext context) => wallet.HasEnough("coins", 2);
                    public Task Run(CommandContext context) => Task.CompletedTask;
                }
                public interface ISendUseCase { void Send(); Task Found(); }
                public sealed class ClanData(ICommandsProcessor commands, Wallet wallet) : ISendUseCase
                {
                    public void Send() => commands.Execute(new PayCommand(wallet)).Forget();
                    public Task Found() => commands.Execute(new PayCommand(wallet));
                    public void Refresh() => commands.Execute(new PayCommand(wallet)).Forget();
                }
                """
            ),
            (
                "clans/adapters/ClanAdapter.cs",
                """
                using Tolvek.Core.Commands;
                namespace A;
                public interface ILeaveUseCase { void Leave(); }
                public sealed class ClanAdapter(ClanData data, Wallet wallet) : ILeaveUseCase
                {
                    public void Leave() => data.Found().Forget();
                    public async Task Found()
                    {
                        if (!wallet.HasEnough("coins", 2))
                            throw new InvalidOperationException("not enough");
                        await data.Found();
                    }
                    public bool CanFound => wallet.HasEnough("coins", 2);
                }
                """
            ),
            (
                "clans/presenters/ClanPresenter.cs",
                """
                using Tolvek.Core.Commands;
                namespace A;
                public sealed class ClanPresenter(ICommandsProcessor commands, Wallet wallet)
                {
                    public Task Pay() => commands.Execute(new PayCommand(wallet));
                }
                """
            ),
            (
                "clans/ClanFeature.cs",
                "namespace A; public sealed class ClanFeature { public Tolvek.Core.Commands.ICommand Pay(Tolvek.Core.Commands.Wallet w) => new PayCommand(w); }"
            ),
        ];

        var found = ActionCheck.Misplaced(sources, [.. FrameworkReferences(), Reference(typeof(Node).Assembly.Location)]);

        Assert.Equal(
            [
                "ClanAdapter (clans/adapters/ClanAdapter.cs) forgets a task in Leave, so its failure leaves the game out of step",
                "ClanAdapter (clans/adapters/ClanAdapter.cs) refuses for want of money, away from where the money is taken",
                "ClanData (clans/data/PayCommand.cs) forgets a task in Send, so its failure leaves the game out of step",
                "ClanFeature (clans/ClanFeature.cs) makes PayCommand",
                "ClanPresenter (clans/presenters/ClanPresenter.cs) makes PayCommand",
                "ClanPresenter (clans/presenters/ClanPresenter.cs) runs commands",
            ],
            found.Select(action => action.ToString()).Order()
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

/// <summary>A step of an action that is taken outside the data layer, by the type that takes it and the file it sits in.</summary>
internal sealed record MisplacedAction(string User, string File, string What)
{
    public override string ToString() => $"{User} ({File}) {What}";
}

/// <summary>
/// An action is checked and carried out in one step of the data layer. Outside <c>data</c>, in a feature's adapters, presenters
/// and view models and at its root, no type makes a command, runs the command processor, or refuses an action because the wallet
/// lacks its price; and no use case forgets a task, since a failure that nobody awaits leaves the game out of step with the server.
/// </summary>
internal static class ActionCheck
{
    private const string Commands = "Tolvek.Core.Commands";

    /// <summary>The folders that several features share; their root files are no feature's own.</summary>
    private static readonly string[] Shared = ["core", "ui", "model", "startup"];

    public static IReadOnlyList<MisplacedAction> Misplaced(
        IEnumerable<(string Path, string Text)> sources,
        IEnumerable<MetadataReference> references
    )
    {
        var (compilation, trees) = LayerCheck.Compile(sources, references);
        return
        [
            .. trees
                .AsParallel()
                .WithDegreeOfParallelism(4)
                .SelectMany(tree =>
                    Routes(tree.FilePath)
                        ? InRouting(compilation, tree).Concat(Forgotten(compilation, tree))
                        : Forgotten(compilation, tree)
                )
                .Distinct(),
        ];
    }

    /// <summary>A feature's adapters, presenters and view models, and the files at its root.</summary>
    private static bool Routes(string path) =>
        LayerCheck.Layer(path) is "adapters" or "presenters" or "viewmodels"
        || path.Split('/') is [var feature, _] && !Shared.Contains(feature);

    private static IEnumerable<MisplacedAction> InRouting(CSharpCompilation compilation, SyntaxTree tree)
    {
        var model = compilation.GetSemanticModel(tree);
        var root = tree.GetRoot();
        foreach (var creation in root.DescendantNodes().OfType<BaseObjectCreationExpressionSyntax>())
            if (model.GetTypeInfo(creation).Type is INamedTypeSymbol made && IsCommand(made))
                yield return new(LayerCheck.UserOf(creation, model, tree), tree.FilePath, $"makes {made.Name}");
        foreach (var name in root.DescendantNodes().OfType<IdentifierNameSyntax>())
            if (
                name.Identifier.Text.StartsWith("ICommandsProcessor", StringComparison.Ordinal)
                && model.GetSymbolInfo(name).Symbol is INamedTypeSymbol type
                && IsProcessor(type)
            )
                yield return new(LayerCheck.UserOf(name, model, tree), tree.FilePath, "runs commands");
        foreach (var check in root.DescendantNodes().OfType<IfStatementSyntax>())
            if (AsksForMoney(check.Condition) && check.Statement.DescendantNodesAndSelf().OfType<ThrowStatementSyntax>().Any())
                yield return new(
                    LayerCheck.UserOf(check, model, tree),
                    tree.FilePath,
                    "refuses for want of money, away from where the money is taken"
                );
    }

    private static IEnumerable<MisplacedAction> Forgotten(CSharpCompilation compilation, SyntaxTree tree)
    {
        var root = tree.GetRoot();
        var forgets = root.DescendantNodes()
            .OfType<InvocationExpressionSyntax>()
            .Where(call => call.Expression is MemberAccessExpressionSyntax { Name.Identifier.Text: "Forget" })
            .ToList();
        if (forgets.Count == 0)
            yield break;
        var model = compilation.GetSemanticModel(tree);
        foreach (var forget in forgets)
            if (
                forget.Ancestors().OfType<MethodDeclarationSyntax>().FirstOrDefault() is { } method
                && model.GetDeclaredSymbol(method) is { } declared
                && IsUseCase(declared)
            )
                yield return new(
                    LayerCheck.UserOf(forget, model, tree),
                    tree.FilePath,
                    $"forgets a task in {declared.Name}, so its failure leaves the game out of step"
                );
    }

    private static bool AsksForMoney(SyntaxNode condition) =>
        condition
            .DescendantNodesAndSelf()
            .OfType<InvocationExpressionSyntax>()
            .Any(call =>
                call.Expression
                    is MemberAccessExpressionSyntax { Name.Identifier.Text: "HasEnough" }
                        or IdentifierNameSyntax { Identifier.Text: "HasEnough" }
            );

    private static bool IsCommand(INamedTypeSymbol type) =>
        type.AllInterfaces.Any(face => face.Name == "ICommand" && face.ContainingNamespace.ToDisplayString() == Commands);

    private static bool IsProcessor(INamedTypeSymbol type) =>
        type.Name == "ICommandsProcessor" && type.ContainingNamespace.ToDisplayString() == Commands
        || type.AllInterfaces.Any(face =>
            face.Name == "ICommandsProcessor" && face.ContainingNamespace.ToDisplayString() == Commands
        );

    /// <summary>Whether the method carries out a member of a use case, an interface whose name ends so.</summary>
    private static bool IsUseCase(IMethodSymbol method) =>
        method.ContainingType.AllInterfaces.Any(face =>
            face.Name.EndsWith("UseCase", StringComparison.Ordinal)
            && face.GetMembers()
                .Any(member =>
                    SymbolEqualityComparer.Default.Equals(
                        method.ContainingType.FindImplementationForInterfaceMember(member),
                        method
                    )
                )
        );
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
        var (compilation, trees) = Compile(sources, references);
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

    /// <summary>Compiles the sources with the game's global usings, and fails on a declaration that does not bind.</summary>
    public static (CSharpCompilation Compilation, List<SyntaxTree> Trees) Compile(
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
        return (compilation, trees);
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
    public static string? Layer(string path) =>
        path.Split('/') is [_, var layer, _, ..] && layer is Data or Adapters or Presenters or ViewModels ? layer : null;

    public static string UserOf(SyntaxNode node, SemanticModel model, SyntaxTree tree) =>
        node.Ancestors().OfType<BaseTypeDeclarationSyntax>().FirstOrDefault() is { } declaration
        && model.GetDeclaredSymbol(declaration) is { } user
            ? NameOf(user)
            : Path.GetFileNameWithoutExtension(tree.FilePath);

    private static string NameOf(INamedTypeSymbol type) =>
        type.ContainingType is { } outer ? $"{NameOf(outer)}.{type.Name}" : type.Name;
}
