using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quarrin.Tests.Game;

/// <summary>
/// A feature's layers lie in <c>src/game/&lt;feature&gt;/&lt;layer&gt;</c>, and a layer uses nothing above it: no data, adapter or
/// presenter uses a view model, no data or adapter a view, and no data a presenter. Namespaces do not follow folders, so a type's layer is
/// the folder of the file that declares it, found by compiling the game's sources; every folder of a feature names its layer.
/// </summary>
public sealed class LayerTests
{
    /// <summary>A folder that names no layer would keep its files out of every rule, so each file of a feature has a place.</summary>
    [Fact]
    public void EveryFileOfAFeatureLiesInALayer()
    {
        var unplaced = GameSources().Select(source => source.Path).Where(path => !Places.IsPlaced(path)).Order();
        Assert.True(
            !unplaced.Any(),
            "In a folder that names no layer; move the file into its layer's folder, or name the folder's layer:\n"
                + string.Join("\n", unplaced)
        );
    }

    /// <summary>A file that the shared folders hold outside the layers' own folders serves several features, and needs no layer.</summary>
    [Theory]
    [InlineData("orders/data/OrderCommand.cs", "data", true)]
    [InlineData("orders/data/jobs/Boost.cs", "data", true)]
    [InlineData("production/factory/views/FactoryPanel.cs", "features", true)]
    [InlineData("stations/animations/Flights.cs", "views", true)]
    [InlineData("worldmap/camera/Rig.cs", "views", true)]
    [InlineData("cheats/camera/CameraCheats.cs", "features", true)]
    [InlineData("store/iap/Store.cs", "adapters", true)]
    [InlineData("trains/TrainsFeature.cs", "features", true)]
    [InlineData("ui/presenters/Popup.cs", "presenters", true)]
    [InlineData("ui/widgets/Card.cs", null, true)]
    [InlineData("model/views/RowViews.cs", null, true)]
    [InlineData("orders/controllers/OrderController.cs", null, false)]
    [InlineData("orders/Data/Order.cs", null, false)]
    public void AFileTakesTheLayerOfTheFolderRightUnderItsFeature(string path, string? layer, bool placed)
    {
        Assert.Equal(layer, LayerCheck.Layer(path));
        Assert.Equal(placed, Places.IsPlaced(path));
    }

    /// <summary>Where the game's design makes a layer call upward: the user, the type it uses, and why.</summary>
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
            (
                "trains/presenters/Dispatch.cs",
                "namespace A; public class Dispatch { public int Size => Badge.Size; public Lens? Lens; }"
            ),
            ("trains/camera/Lens.cs", "namespace A; public class Lens { }"),
            (
                "trains/adapters/Depot.cs",
                "namespace A; public class Depot { public Store Store = new(); public int Width => Store.Width(); }"
            ),
            (
                "trains/data/Store.cs",
                "namespace A; public class Store { public void Open() { var card = new A.Data.TrainCard(); } }"
            ),
            ("orders/data/Ledger.cs", "namespace B; public class Ledger { public System.Type Kind = typeof(A.Dispatch); }"),
            ("orders/data/Book.cs", "namespace B; public class Book { public Ledger Ledger = new(); public A.Lens? Lens; }"),
            ("ui/common/Kit.cs", "namespace B; public class Kit { public A.Data.TrainCard? Card; }"),
            // A view model is one in any folder, and one kept among a feature's services is above the data layer still.
            ("trains/simulation/Gauge.cs", "namespace A; public class Gauge : Tolvek.Core.Ui.ViewModelBehaviour { }"),
            ("trains/data/Yard.cs", "namespace A; public class Yard { public Gauge? Gauge; }"),
            ("trains/adapters/Signal.cs", "namespace A; public class Signal { public Dispatch? Dispatch; }"),
        ];

        var uses = LayerCheck.UpwardUses(
            sources,
            [
                .. FrameworkReferences(),
                Reference(typeof(Node).Assembly.Location),
                Reference(typeof(Tolvek.Core.Ui.ViewModelBehaviour).Assembly.Location),
            ]
        );

        Assert.Equal(
            [
                "Book (orders/data/Book.cs) uses Lens (views)",
                "Depot (trains/adapters/Depot.cs) uses Badge (viewmodels)",
                "Dispatch (trains/presenters/Dispatch.cs) uses Badge (viewmodels)",
                "Ledger (orders/data/Ledger.cs) uses Dispatch (presenters)",
                "Signal (trains/adapters/Signal.cs) uses Dispatch (presenters)",
                "Store (trains/data/Store.cs) uses TrainCard (viewmodels)",
                "Yard (trains/data/Yard.cs) uses Gauge (viewmodels)",
            ],
            uses.Select(use => use.ToString()).Order()
        );
    }

    /// <summary>
    /// Where code outside <c>data</c> still makes or runs a command, changes the wallet or weighs it against a price, by the type
    /// and the reason; the rule holds for all that is not listed, and a type that keeps to it again leaves the list.
    /// </summary>
    private static readonly (string User, string Reason)[] Unmoved =
    [
        ("OrdersJobs", "an order job's boost is still run by the orders' presenters"),
        (
            "OrderLocomotiveViewModel",
            "offers more hard currency before an order job's boost, which the orders' presenters still run"
        ),
        ("Sounds", "the sound settings are their feature's whole state, and it has no data layer"),
        ("SoundController", "the sound settings are their feature's whole state, and it has no data layer"),
        ("MainLoader", "the start runs the command that the cheats bind, as the cheats' own start"),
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
                    public static class Refusal { public static T Because<T>(this T failure, string key) where T : Exception => failure; }
                }
                namespace Tolvek.Core.Model
                {
                    public interface IWallet { void RemoveCurrency(string id, int amount); int GetCurrencyAmount(string id); }
                }
                namespace Tolvek.Core.Commands
                {
                    public sealed class Wallet : Tolvek.Core.Model.IWallet
                    {
                        public bool HasEnough(string id, int amount) => amount < 3;
                        public void RemoveCurrency(string id, int amount) { }
                        public int GetCurrencyAmount(string id) => 2;
                    }
                    public interface ICommandBuilder { ICommandBuilder RemoveTimer(string id); Task Execute(); }
                    public interface IDataEditor { ICommandBuilder StartTransaction(); }
                }
                namespace Tolvek.Core.Model
                {
                    public interface IPurseCurrencyModel { System.Numerics.BigInteger Amount { get; } int Count { get; } }
                    public interface IPurse { IPurseCurrencyModel Hard { get; } }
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
                    public async Task Join(bool full)
                    {
                        if (full)
                            throw new InvalidOperationException("full").Because("clan_full");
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
                "clans/views/ClanWindowPresenter.cs",
                """
                using Tolvek.Core.Commands;
                namespace A;
                public sealed class ClanWindowPresenter(Tolvek.Core.Model.IWallet wallet, ClanData data)
                {
                    public bool Enough => wallet.GetCurrencyAmount("coins") >= 2;
                    public async Task Found(int price)
                    {
                        var held = wallet.GetCurrencyAmount("coins");
                        if (held < price)
                            return;
                        await data.Found();
                    }
                    public void Pay(int price) => wallet.RemoveCurrency("coins", price);
                }
                """
            ),
            (
                "clans/views/ClanShopPresenter.cs",
                """
                using Tolvek.Core.Commands;
                using Tolvek.Core.Model;
                namespace A;
                public sealed class ClanShopPresenter(IPurse purse, Wallet wallet, IDataEditor editor)
                {
                    public bool Offered(int price) => purse.Hard.Count >= price;
                    public Task Skip() => editor.StartTransaction().RemoveTimer("x").Execute();
                }
                public sealed class ClanHelperPresenter(Wallet wallet)
                {
                    private bool CanPay(int price) => wallet.GetCurrencyAmount("coins") >= price;
                    public bool Buy(int price)
                    {
                        if (!CanPay(price))
                            return false;
                        return true;
                    }
                }
                public sealed class ClanHeldPresenter(Wallet wallet)
                {
                    private int Held => wallet.GetCurrencyAmount("coins");
                    public bool Buy(int price)
                    {
                        if (Held < price)
                            return false;
                        return true;
                    }
                }
                public sealed class ClanPursePresenter(IPurse purse)
                {
                    public bool Buy(int price)
                    {
                        if (purse.Hard.Amount < price)
                            return false;
                        return true;
                    }
                }
                public sealed class ClanOfferPresenter(ClanShopPresenter shop)
                {
                    public bool Shown;
                    public void Show(int price)
                    {
                        if (shop.Offered(price))
                            Shown = true;
                    }
                }
                public sealed partial class ClanLedger { public Task Pay() => Run(); }
                """
            ),
            (
                "clans/data/ClanLedger.Run.cs",
                """
                namespace A;
                public sealed partial class ClanLedger(Tolvek.Core.Commands.ICommandsProcessor commands, Tolvek.Core.Commands.Wallet wallet)
                {
                    private Task Run() => commands.Execute(new PayCommand(wallet));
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
                "ClanAdapter (clans/adapters/ClanAdapter.cs) words a refusal, away from the step that refuses",
                "ClanData (clans/data/PayCommand.cs) forgets a task in Send, so its failure leaves the game out of step",
                "ClanFeature (clans/ClanFeature.cs) makes PayCommand",
                "ClanHeldPresenter (clans/views/ClanShopPresenter.cs) refuses for want of money, away from where the money is taken",
                "ClanHelperPresenter (clans/views/ClanShopPresenter.cs) refuses for want of money, away from where the money is taken",
                "ClanLedger (clans/views/ClanShopPresenter.cs) lies in the layers data and views; keep a type's parts in one layer",
                "ClanPresenter (clans/presenters/ClanPresenter.cs) makes PayCommand",
                "ClanPresenter (clans/presenters/ClanPresenter.cs) runs commands",
                "ClanPursePresenter (clans/views/ClanShopPresenter.cs) refuses for want of money, away from where the money is taken",
                "ClanShopPresenter (clans/views/ClanShopPresenter.cs) runs commands",
                "ClanWindowPresenter (clans/views/ClanWindowPresenter.cs) changes the wallet (RemoveCurrency)",
                "ClanWindowPresenter (clans/views/ClanWindowPresenter.cs) refuses for want of money, away from where the money is taken",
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
/// An action is checked and carried out in one step of the data layer. Outside <c>data</c> no type makes a command, runs the
/// command processor, changes the wallet, decides by comparing what the wallet holds with a price, or words a refusal (the step
/// that refuses names its reason); and no use case forgets a task, since a failure that nobody awaits leaves the game out of
/// step with the server. The shared model's commands and the cheats, which change what the game holds on purpose, are aside.
/// </summary>
internal static class ActionCheck
{
    private const string Commands = "Tolvek.Core.Commands";
    private const string WalletNamespace = "Tolvek.Core.Model";

    /// <summary>The wallet's members that change what it holds.</summary>
    private static readonly string[] Changes = ["SetCurrency", "AddCurrency", "RemoveCurrency", "DeleteCurrency"];

    /// <summary>What the game's read model calls the player's currencies and countables beside the wallet.</summary>
    private static readonly string[] ReadWallets = ["IPurse", "ICountables"];

    /// <summary>The read model's currencies, whose counts are what the wallet holds.</summary>
    private static readonly string[] CountedModels = ["IPurseCurrencyModel"];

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
                    (
                        Routes(tree.FilePath)
                            ? InRouting(compilation, tree).Concat(Forgotten(compilation, tree))
                            : Forgotten(compilation, tree)
                    ).Concat(Split(compilation, tree))
                )
                .Distinct(),
        ];
    }

    /// <summary>Every file but the data layer's, the shared model's commands and the cheats.</summary>
    private static bool Routes(string path) =>
        LayerCheck.Layer(path) != Places.Data
        && !path.StartsWith("model/commands/", StringComparison.Ordinal)
        && !path.StartsWith("cheats/", StringComparison.Ordinal);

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
        foreach (var call in root.DescendantNodes().OfType<InvocationExpressionSyntax>())
            if (model.GetSymbolInfo(call).Symbol is IMethodSymbol method)
                if (Changes.Contains(method.Name) && IsWallet(method.ReceiverType))
                    yield return new(LayerCheck.UserOf(call, model, tree), tree.FilePath, $"changes the wallet ({method.Name})");
                else if (RunsCommands(method))
                    yield return new(LayerCheck.UserOf(call, model, tree), tree.FilePath, "runs commands");
        foreach (var call in root.DescendantNodes().OfType<InvocationExpressionSyntax>())
            if (
                call.Expression is MemberAccessExpressionSyntax { Name.Identifier.Text: "Because" }
                && model.GetSymbolInfo(call).Symbol is IMethodSymbol { ContainingType: var owner }
                && owner.Name == "Refusal"
                && owner.ContainingNamespace.ToDisplayString() == Commands
            )
                yield return new(
                    LayerCheck.UserOf(call, model, tree),
                    tree.FilePath,
                    "words a refusal, away from the step that refuses"
                );
        foreach (var check in root.DescendantNodes().OfType<IfStatementSyntax>())
            if (ComparesWalletWithPrice(check.Condition, model))
                yield return new(
                    LayerCheck.UserOf(check, model, tree),
                    tree.FilePath,
                    "refuses for want of money, away from where the money is taken"
                );
    }

    /// <summary>
    /// Whether the condition weighs what the wallet holds against an amount: it asks the wallet whether it has enough, or compares
    /// an amount read from the wallet or the read model's counts, there, in a local that holds it, or in a property or method of
    /// the game's that reads it, with another; or it asks a property or method of the game's that does one of these.
    /// </summary>
    private static bool ComparesWalletWithPrice(ExpressionSyntax condition, SemanticModel model, int depth = 0)
    {
        var nodes = condition.DescendantNodesAndSelf().ToList();
        if (nodes.OfType<InvocationExpressionSyntax>().Any(call => IsWalletRead(call, model, "HasEnough")))
            return true;
        if (
            nodes
                .OfType<BinaryExpressionSyntax>()
                .Where(comparison =>
                    comparison.Kind()
                        is SyntaxKind.LessThanExpression
                            or SyntaxKind.LessThanOrEqualExpression
                            or SyntaxKind.GreaterThanExpression
                            or SyntaxKind.GreaterThanOrEqualExpression
                )
                .Any(comparison => ReadsWallet(comparison.Left, model) || ReadsWallet(comparison.Right, model))
        )
            return true;
        return depth < 2
            && nodes
                .OfType<SimpleNameSyntax>()
                .SelectMany(name => Bodies(name, model))
                .Any(body => ComparesWalletWithPrice(body.Expression, body.Model, depth + 1));
    }

    private static bool ReadsWallet(ExpressionSyntax operand, SemanticModel model, int depth = 0) =>
        operand
            .DescendantNodesAndSelf()
            .Any(node =>
                node is InvocationExpressionSyntax call && IsWalletRead(call, model, "GetCurrencyAmount")
                || node is SimpleNameSyntax name
                    && (
                        IsCount(name, model)
                        || model.GetSymbolInfo(name).Symbol is ILocalSymbol local
                            && local.DeclaringSyntaxReferences.Any(reference =>
                                reference.GetSyntax() is VariableDeclaratorSyntax { Initializer.Value: var value }
                                && ReadsWallet(value, model, depth)
                            )
                        || depth < 2 && Bodies(name, model).Any(body => ReadsWallet(body.Expression, body.Model, depth + 1))
                    )
            );

    /// <summary>An amount that the read model holds of a currency.</summary>
    private static bool IsCount(SimpleNameSyntax name, SemanticModel model) =>
        name.Identifier.Text is "Amount" or "Count"
        && model.GetSymbolInfo(name).Symbol is IPropertySymbol { ContainingType: var owner }
        && new[] { owner }.Concat(owner.AllInterfaces).Any(face => CountedModels.Contains(face.Name));

    /// <summary>
    /// What a property or method of the same type, named here, returns: its expression body, or its getter's. A shared helper
    /// (a row's own requirement, say) is a rule's name, read to decide what to offer.
    /// </summary>
    private static IEnumerable<(ExpressionSyntax Expression, SemanticModel Model)> Bodies(
        SimpleNameSyntax name,
        SemanticModel model
    )
    {
        if (
            model.GetSymbolInfo(name).Symbol is not ({ Kind: SymbolKind.Property or SymbolKind.Method } and var member)
            || name.Ancestors().OfType<BaseTypeDeclarationSyntax>().FirstOrDefault() is not { } user
            || !SymbolEqualityComparer.Default.Equals(model.GetDeclaredSymbol(user), member.ContainingType)
        )
            yield break;
        foreach (var reference in member.DeclaringSyntaxReferences)
        {
            var body = reference.GetSyntax() switch
            {
                MethodDeclarationSyntax { ExpressionBody.Expression: var returned } => returned,
                MethodDeclarationSyntax { Body.Statements: [ReturnStatementSyntax { Expression: { } returned }] } => returned,
                PropertyDeclarationSyntax { ExpressionBody.Expression: var returned } => returned,
                PropertyDeclarationSyntax { AccessorList.Accessors: var accessors } => accessors
                    .FirstOrDefault(accessor => accessor.Keyword.IsKind(SyntaxKind.GetKeyword))
                    ?.ExpressionBody?.Expression,
                _ => null,
            };
            if (body is not null)
                yield return (body, model.Compilation.GetSemanticModel(reference.SyntaxTree));
        }
    }

    /// <summary>A call of the named member on the wallet or the read model's currencies, an extension of theirs among them.</summary>
    private static bool IsWalletRead(InvocationExpressionSyntax call, SemanticModel model, string member) =>
        model.GetSymbolInfo(call).Symbol is IMethodSymbol method
        && method.Name == member
        && (
            IsWallet(method.ReceiverType)
            || method.ReducedFrom?.Parameters.FirstOrDefault()?.Type is { } extended && IsWallet(extended)
        );

    private static bool IsWallet(ITypeSymbol? type) =>
        type is INamedTypeSymbol named
        && new[] { named }
            .Concat(named.AllInterfaces)
            .Any(face =>
                face.Name == "IWallet" && face.ContainingNamespace.ToDisplayString() == WalletNamespace
                || ReadWallets.Contains(face.Name)
            );

    /// <summary>A partial type with parts in the data layer and outside it: its data part would carry out what its other part may not.</summary>
    private static IEnumerable<MisplacedAction> Split(CSharpCompilation compilation, SyntaxTree tree)
    {
        var parts = tree.GetRoot()
            .DescendantNodes()
            .OfType<TypeDeclarationSyntax>()
            .Where(type => type.Modifiers.Any(SyntaxKind.PartialKeyword))
            .ToList();
        if (parts.Count == 0)
            yield break;
        var model = compilation.GetSemanticModel(tree);
        foreach (var part in parts)
            if (
                model.GetDeclaredSymbol(part) is { } type
                && type.Locations.Where(location => location.IsInSource).ToList() is [var first, _, ..] locations
                && first.SourceTree == tree
                && locations
                    .Select(location => LayerCheck.Layer(location.SourceTree!.FilePath) ?? "none")
                    .Distinct()
                    .Order()
                    .ToList()
                    is [_, _, ..] layers
                && layers.Contains(Places.Data)
            )
                yield return new(
                    LayerCheck.NameOf(type),
                    tree.FilePath,
                    $"lies in the layers {string.Join(" and ", layers)}; keep a type's parts in one layer"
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

    private static bool IsCommand(INamedTypeSymbol type) =>
        type.AllInterfaces.Any(face => face.Name == "ICommand" && face.ContainingNamespace.ToDisplayString() == Commands);

    /// <summary>A call that runs commands: the processor's own, however it was reached, or a transaction of the data editor.</summary>
    private static bool RunsCommands(IMethodSymbol method) =>
        method.ContainingType is { } owner && (IsProcessor(owner) || method.Name == "StartTransaction" && IsEditor(owner));

    private static bool IsEditor(INamedTypeSymbol type) =>
        new[] { type }.Concat(type.AllInterfaces).Any(face => face.Name == "IDataEditor");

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
    private const string Data = Places.Data;
    private const string Adapters = Places.Adapters;
    private const string Presenters = Places.Presenters;
    private const string ViewModels = Places.ViewModels;
    private const string Views = Places.Views;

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
    /// methods among them), and <c>var</c>, from every file but the two lowest layers', since a view model is one in any folder.
    /// Only these are bound, which keeps the check to seconds.
    /// </summary>
    private static HashSet<string> UpperNames(List<SyntaxTree> trees)
    {
        HashSet<string> names = ["var"];
        foreach (var tree in trees.Where(tree => Layer(tree.FilePath) is not (Data or Adapters)))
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

    /// <summary>A presenter may drive the scene's views (the camera, the map's icons), but no view model.</summary>
    private static bool IsAbove(string used, string? user) =>
        used == ViewModels && user is Data or Adapters or Presenters
        || used == Views && user is Data or Adapters
        || used == Presenters && user is Data or Adapters;

    private static INamedTypeSymbol? TypeOf(ISymbol? symbol) =>
        symbol switch
        {
            INamedTypeSymbol type => type.OriginalDefinition,
            IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.ContainingType?.OriginalDefinition,
            _ => null,
        };

    /// <summary>
    /// The layers of the files that declare the type; a view model is one wherever its file lies, so that one kept in a folder of
    /// another layer is still above the layers that may not use it.
    /// </summary>
    public static IEnumerable<string> Layers(INamedTypeSymbol type) =>
        type
            .Locations.Where(location => location.IsInSource)
            .Select(location => Layer(location.SourceTree!.FilePath))
            .OfType<string>()
            .Concat(IsViewModel(type) ? [ViewModels] : [])
            .Distinct();

    /// <summary>A view model by its base; a popup is a view that its presenter drives.</summary>
    private static bool IsViewModel(INamedTypeSymbol type)
    {
        for (var at = type.BaseType; at is not null; at = at.BaseType)
            if (at.Name == "PopupItemView")
                return false;
            else if (at.Name == "ViewModelBehaviour" && at.ContainingNamespace.ToDisplayString() == "Tolvek.Core.Ui")
                return true;
        return false;
    }

    /// <summary>The layer is named by the folder right under the feature's; a feature's root holds its features.</summary>
    public static string? Layer(string path) => Places.Of(path);

    public static string UserOf(SyntaxNode node, SemanticModel model, SyntaxTree tree) =>
        node.Ancestors().OfType<BaseTypeDeclarationSyntax>().FirstOrDefault() is { } declaration
        && model.GetDeclaredSymbol(declaration) is { } user
            ? NameOf(user)
            : Path.GetFileNameWithoutExtension(tree.FilePath);

    public static string NameOf(INamedTypeSymbol type) =>
        type.ContainingType is { } outer ? $"{NameOf(outer)}.{type.Name}" : type.Name;
}

/// <summary>
/// The layer of each file of the game. A feature's file takes the layer that the folder right under the feature names: the four
/// layers by their own names, and each other folder by the layer that its files are. A file at a feature's root is one of its
/// features. In the shared folders only the four layers' own folders have a layer; their other folders serve several features.
/// </summary>
internal static class Places
{
    public const string Data = "data";
    public const string Adapters = "adapters";
    public const string Presenters = "presenters";
    public const string ViewModels = "viewmodels";

    /// <summary>What is drawn and heard: windows' templates and widgets, scene objects, animations, the camera, sound components.</summary>
    public const string Views = "views";

    /// <summary>A feature's own types, which route between the layers: the feature and its decorators, installers and services.</summary>
    public const string Features = "features";

    /// <summary>The folders that several features share.</summary>
    public static readonly string[] Shared = ["core", "ui", "model", "startup"];

    private static readonly string[] Layers = [Data, Adapters, Presenters, ViewModels, Views];

    /// <summary>The layers whose own folders the shared folders have; the shared model's <c>views</c> are views of its rows.</summary>
    private static readonly string[] SharedLayers = [Data, Adapters, Presenters, ViewModels];

    /// <summary>Each folder that a feature has beside the layers' own, by the layer that it holds.</summary>
    private static readonly Dictionary<string, string> Folders = new(StringComparer.Ordinal)
    {
        // What the game holds and how it is stored.
        ["conflict"] = Data,
        ["migrations"] = Data,
        ["save"] = Data,
        // What the game asks of the platform and of others' code.
        ["crashreports"] = Adapters,
        ["globals"] = Adapters,
        ["iap"] = Adapters,
        ["login"] = Adapters,
        ["sdk"] = Adapters,
        ["yoomoney"] = Adapters,
        // What a window or a popup is shown by.
        ["highlight"] = Presenters,
        ["notice"] = Presenters,
        ["popups"] = Presenters,
        ["transitions"] = Presenters,
        // What the player sees and hears.
        ["window"] = ViewModels,
        ["animations"] = Views,
        ["camera"] = Views,
        ["cinematics"] = Views,
        ["components"] = Views,
        ["depot"] = Views,
        ["effects"] = Views,
        ["locomotiveviewer"] = Views,
        ["map"] = Views,
        ["pointers"] = Views,
        ["regionviewer"] = Views,
        ["snapshots"] = Views,
        ["stationrewards"] = Views,
        ["stationtrains"] = Views,
        // A feature's own services, and its parts that route between the layers.
        ["buildingstore"] = Features,
        ["buttons"] = Features,
        ["consent"] = Features,
        ["construction"] = Features,
        ["content"] = Features,
        ["cta"] = Features,
        ["devtools"] = Features,
        ["dialogues"] = Features,
        ["events"] = Features,
        ["factory"] = Features,
        ["gameplay"] = Features,
        ["icons"] = Features,
        ["intro"] = Features,
        ["locomotives"] = Features,
        ["manager"] = Features,
        ["music"] = Features,
        ["newtoplayer"] = Features,
        ["opening"] = Features,
        ["phases"] = Features,
        ["player"] = Features,
        ["services"] = Features,
        ["simulation"] = Features,
        ["steps"] = Features,
        ["triggers"] = Features,
        ["wrappers"] = Features,
    };

    /// <summary>A folder that holds another layer in one feature than its name holds in the others, by feature and folder.</summary>
    private static readonly Dictionary<(string Feature, string Folder), string> FeatureFolders = new()
    {
        // The cheats' camera folder holds the cheat that shows and hides the camera's drawing, not the camera itself.
        [("cheats", "camera")] = Features,
    };

    public static string? Of(string path) =>
        path.Split('/') switch
        {
            [var shared, var folder, _, ..] when Shared.Contains(shared) => SharedLayers.Contains(folder) ? folder : null,
            [var shared, _] when Shared.Contains(shared) => null,
            [_, _] => Features,
            [var feature, var folder, _, ..] => Layers.Contains(folder) ? folder
            : FeatureFolders.TryGetValue((feature, folder), out var layer) ? layer
            : Folders.GetValueOrDefault(folder),
            _ => null,
        };

    /// <summary>Whether the file has a layer; only the shared folders hold files that have none.</summary>
    public static bool IsPlaced(string path) => Of(path) is not null || Shared.Contains(path.Split('/')[0]);
}
