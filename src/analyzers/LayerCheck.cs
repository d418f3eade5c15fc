using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Quarrin.Analyzers;

/// <summary>
/// The rules over one file. An action is known by what it does, wherever it is written: a command made, checked or run, with the
/// command processor or without it, or a transaction of the data editor; the wallet, the inventory or the timers changed, by their
/// own calls or by writing a saved item's or a timer's member; a refusal worded; or what the wallet holds, or a price, weighed
/// against an amount in any form (a comparison, a relational pattern, <c>CompareTo</c>, <c>HasEnough</c>), there, through a local,
/// through a property or method of the same type, or in a method of the same type that a call hands it to. Outside the data
/// layer each is reported, but in the shared model's commands and the cheats, which change what the game holds on purpose.
/// </summary>
internal sealed class LayerCheck(Exceptions exceptions, IReadOnlyCollection<string> upperNames)
{
    private static readonly string[] WalletChanges = ["SetCurrency", "AddCurrency", "RemoveCurrency", "DeleteCurrency"];
    private static readonly string[] InventoryChanges = ["Add", "AddRange", "Remove", "RemoveRange"];
    private static readonly string[] TimerChanges =
    [
        "SetupTimer",
        "DeleteTimer",
        "BoostTimer",
        "RemoveTimer",
        "RemoveTimersOfSource",
    ];

    /// <summary>The names of the calls that may carry out an action or forget a task; no other call is bound.</summary>
    private static readonly HashSet<string> Calls = new(
        WalletChanges
            .Concat(InventoryChanges)
            .Concat(TimerChanges)
            .Concat(["StartTransaction", "Run", "IsCanBeApplied", "Because", "HasEnough", "CompareTo", "Compare", "Forget"]),
        StringComparer.Ordinal
    );

    private const string Weighs = "weighs what the wallet holds or a price against an amount";

    private readonly ConcurrentDictionary<ISymbol, string?> _layers = new(SymbolEqualityComparer.Default);

    public void File(SemanticModelAnalysisContext context)
    {
        var model = context.SemanticModel;
        var tree = model.SyntaxTree;
        if (exceptions.PathOf(tree) is not { } path)
            return;
        var root = tree.GetRoot(context.CancellationToken);
        if (!Places.IsPlaced(path))
            context.ReportDiagnostic(Diagnostic.Create(LayerAnalyzer.Unplaced, root.GetLocation(), path));
        var exempt =
            path.StartsWith("model/commands/", StringComparison.Ordinal) || path.StartsWith("cheats/", StringComparison.Ordinal);
        var users = new Dictionary<SyntaxNode, (string Name, string? Layer, INamedTypeSymbol? Type)>();
        (string Name, string? Layer, INamedTypeSymbol? Type) UserOf(SyntaxNode node)
        {
            var declaration = node.FirstAncestorOrSelf<BaseTypeDeclarationSyntax>();
            if (declaration is null)
                return (System.IO.Path.GetFileNameWithoutExtension(path), Places.Of(path), null);
            if (!users.TryGetValue(declaration, out var user))
                users[declaration] = user = model.GetDeclaredSymbol(declaration, context.CancellationToken) is { } type
                    ? (NameOf(type), KindOf(type) ?? Places.Of(path), type)
                    : (declaration.Identifier.Text, Places.Of(path), null);
            return user;
        }
        void Report(DiagnosticDescriptor rule, SyntaxNode at, string user, string what, string key)
        {
            if (exceptions.Allows(key))
                return;
            var properties = ImmutableDictionary<string, string?>.Empty.Add("User", user).Add("What", what);
            context.ReportDiagnostic(Diagnostic.Create(rule, at.GetLocation(), properties, user, what));
        }
        bool Routes(SyntaxNode at) => !exempt && UserOf(at).Layer != Places.Data;
        void Act(SyntaxNode at, string rule, string what)
        {
            var user = UserOf(at);
            if (!exempt && user.Layer != Places.Data)
                Report(LayerAnalyzer.Action, at, user.Name, what, Exceptions.Action(user.Name, rule));
        }

        foreach (var node in root.DescendantNodes())
        {
            context.CancellationToken.ThrowIfCancellationRequested();
            switch (node)
            {
                case SimpleNameSyntax name:
                    UpwardUse(name);
                    break;
                case BaseObjectCreationExpressionSyntax creation
                    when Routes(creation)
                        && model.GetTypeInfo(creation, context.CancellationToken).Type is INamedTypeSymbol made
                        && Kinds.IsCommand(made):
                    Act(creation, Breaks.Commands, $"makes {made.Name}");
                    break;
                case InvocationExpressionSyntax call:
                    Call(call);
                    break;
                case BinaryExpressionSyntax comparison
                    when comparison.Kind()
                        is SyntaxKind.LessThanExpression
                            or SyntaxKind.LessThanOrEqualExpression
                            or SyntaxKind.GreaterThanExpression
                            or SyntaxKind.GreaterThanOrEqualExpression
                        && Routes(comparison):
                    if (WeighsMoney(comparison.Left, comparison.Right, model))
                        Act(comparison, Breaks.Weighs, $"{Weighs} ({comparison.OperatorToken.Text})");
                    else if ((HandedMoney(comparison.Left, model) ?? HandedMoney(comparison.Right, model)) is { } helper)
                        Act(comparison, Breaks.Weighs, $"{Weighs} ({comparison.OperatorToken.Text}, in {helper})");
                    break;
                case RelationalPatternSyntax pattern when Routes(pattern) && Governing(pattern) is { } tested:
                    if (WeighsMoney(tested, pattern.Expression, model) || SubpatternReadsMoney(pattern, model))
                        Act(pattern, Breaks.Weighs, $"{Weighs} (is {pattern.OperatorToken.Text})");
                    else if (HandedMoney(tested, model) is { } helper)
                        Act(pattern, Breaks.Weighs, $"{Weighs} (is {pattern.OperatorToken.Text}, in {helper})");
                    break;
                case AssignmentExpressionSyntax assignment when Changed(assignment.Left) is { } target && Routes(assignment):
                    ChangeInPlace(assignment, target);
                    break;
                case PrefixUnaryExpressionSyntax
                {
                    RawKind: (int)SyntaxKind.PreIncrementExpression or (int)SyntaxKind.PreDecrementExpression,
                } step when Changed(step.Operand) is { } target && Routes(step):
                    ChangeInPlace(step, target);
                    break;
                case PostfixUnaryExpressionSyntax
                {
                    RawKind: (int)SyntaxKind.PostIncrementExpression or (int)SyntaxKind.PostDecrementExpression,
                } step when Changed(step.Operand) is { } target && Routes(step):
                    ChangeInPlace(step, target);
                    break;
                case TypeDeclarationSyntax type when type.Modifiers.Any(SyntaxKind.PartialKeyword):
                    SplitType(type);
                    break;
            }
        }

        void UpwardUse(SimpleNameSyntax name)
        {
            var user = UserOf(name);
            var lower = user.Layer is Places.Data or Places.Adapters or Places.Presenters;
            var processor = name.Identifier.Text.Contains("CommandsProcessor");
            if (!(lower && upperNames.Contains(name.Identifier.Text)) && !processor)
                return;
            var info = model.GetSymbolInfo(name, context.CancellationToken);
            var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
            if (processor && symbol is INamedTypeSymbol named && Kinds.IsProcessor(named))
                Act(name, Breaks.Commands, "runs commands");
            if (!lower || TypeOf(symbol) is not { } used || Within(user.Type, used))
                return;
            foreach (var usedLayer in LayersOf(used))
                if (Places.IsAbove(usedLayer, user.Layer))
                {
                    var usedName = NameOf(used);
                    Report(
                        LayerAnalyzer.Upward,
                        name,
                        user.Name,
                        $"uses {usedName} ({usedLayer})",
                        Exceptions.Key(user.Name, usedName)
                    );
                }
        }

        // A saved item or timer changed through one of its members, not by the inventory's or the timers' own calls. Making an
        // item (its initialiser) changes nothing that is saved yet, and an item's own code keeps its own state.
        void ChangeInPlace(ExpressionSyntax change, ExpressionSyntax target)
        {
            if (change.Parent is InitializerExpressionSyntax)
                return;
            var member = model.GetSymbolInfo(target, context.CancellationToken).Symbol;
            if (member is not (IFieldSymbol or IPropertySymbol) || Within(UserOf(change).Type, member.ContainingType))
                return;
            if (Kinds.IsInventoryItem(member.ContainingType))
                Act(change, Breaks.Inventory, $"changes the inventory ({member.ContainingType.Name}.{member.Name})");
            else if (Kinds.IsTimer(member.ContainingType))
                Act(change, Breaks.Timers, $"changes the timers ({member.ContainingType.Name}.{member.Name})");
        }

        void Call(InvocationExpressionSyntax call)
        {
            var called = call.Expression switch
            {
                MemberAccessExpressionSyntax access => access.Name.Identifier.Text,
                MemberBindingExpressionSyntax binding => binding.Name.Identifier.Text,
                SimpleNameSyntax simple => simple.Identifier.Text,
                _ => "",
            };
            if (called == "Forget" && call.Expression is MemberAccessExpressionSyntax)
                Forget(call);
            if (!Calls.Contains(called) && !called.StartsWith("Execute", StringComparison.Ordinal) || !Routes(call))
                return;
            if (model.GetSymbolInfo(call, context.CancellationToken).Symbol is not IMethodSymbol method)
                return;
            var owner = method.ReducedFrom?.Parameters.FirstOrDefault()?.Type ?? method.ContainingType;
            var receiver = method.ReceiverType;
            bool On(Func<ITypeSymbol?, bool> kind) => kind(owner) || kind(receiver);
            if (WalletChanges.Contains(method.Name) && On(Kinds.IsWallet))
                Act(call, Breaks.Wallet, $"changes the wallet ({method.Name})");
            else if (InventoryChanges.Contains(method.Name) && On(Kinds.IsInventory))
                Act(call, Breaks.Inventory, $"changes the inventory ({method.Name})");
            else if (TimerChanges.Contains(method.Name) && On(Kinds.IsTimers))
                Act(call, Breaks.Timers, $"changes the timers ({method.Name})");
            if (
                On(Kinds.IsProcessor)
                || method.Name == "StartTransaction" && On(Kinds.IsEditor)
                || method.Name.StartsWith("Execute", StringComparison.Ordinal)
                    && call.ArgumentList.Arguments.Any(argument =>
                        Kinds.IsCommand(model.GetTypeInfo(argument.Expression, context.CancellationToken).Type)
                    )
            )
                Act(call, Breaks.Commands, "runs commands");
            else if (method.Name is "Run" or "IsCanBeApplied" && On(Kinds.IsCommand))
                Act(call, Breaks.Commands, $"calls a command's {method.Name} without the command processor");
            else if (method.Name == "Because" && Kinds.IsRefusal(method.ContainingType))
                Act(call, Breaks.Refusal, "words a refusal, away from the step that refuses");
            else if (method.Name == "HasEnough" && On(Kinds.HoldsMoney))
                Act(call, Breaks.Weighs, $"{Weighs} (HasEnough)");
            else if (
                method.Name is "CompareTo" or "Compare"
                && (
                    call.Expression is MemberAccessExpressionSyntax access && ReadsMoney(access.Expression, model)
                    || call.ArgumentList.Arguments.Any(argument => ReadsMoney(argument.Expression, model))
                )
            )
                Act(call, Breaks.Weighs, $"{Weighs} ({method.Name})");
        }

        void Forget(InvocationExpressionSyntax forget)
        {
            if (
                forget.FirstAncestorOrSelf<MethodDeclarationSyntax>() is { } declaration
                && model.GetDeclaredSymbol(declaration, context.CancellationToken) is { } method
                && IsUseCase(method)
            )
            {
                var user = UserOf(forget);
                Report(
                    LayerAnalyzer.Forgotten,
                    forget,
                    user.Name,
                    $"forgets a task in {method.Name}, so its failure leaves the game out of step",
                    Exceptions.Action(user.Name, Breaks.Forgets)
                );
            }
        }

        void SplitType(TypeDeclarationSyntax part)
        {
            if (
                model.GetDeclaredSymbol(part, context.CancellationToken) is not { } type
                || type.Locations.Where(location => location.IsInSource).ToList() is not { Count: > 1 } locations
                || locations[0].SourceTree != tree
                || !locations[0].SourceSpan.Equals(part.Identifier.Span)
            )
                return;
            var layers = locations
                .Select(location => exceptions.PathOf(location.SourceTree!) is { } at ? Places.Of(at) ?? "none" : "none")
                .Distinct()
                .OrderBy(layer => layer, StringComparer.Ordinal)
                .ToList();
            if (layers.Count > 1 && layers.Contains(Places.Data))
                Report(
                    LayerAnalyzer.Split,
                    part,
                    NameOf(type),
                    $"lies in the layers {string.Join(" and ", layers)}; keep a type's parts in one layer",
                    Exceptions.Action(NameOf(type), Breaks.Split)
                );
        }
    }

    /// <summary>
    /// The names through which code can reach a type of an upper layer: the types' own, their static classes' members (extension
    /// methods among them), and <c>var</c>, from every file but the two lowest layers'; from those, of the types that derive from
    /// another, since a view model is one in any folder. Only these are bound, which keeps the check quick.
    /// </summary>
    public static HashSet<string> UpperNames(IEnumerable<SyntaxTree> trees, Exceptions exceptions, CancellationToken cancel)
    {
        var names = new HashSet<string>(StringComparer.Ordinal) { "var" };
        foreach (var tree in trees)
        {
            if (exceptions.PathOf(tree) is not { } path)
                continue;
            var lowest = Places.Of(path) is Places.Data or Places.Adapters;
            foreach (
                var node in tree.GetRoot(cancel).DescendantNodes(node => node is not (BlockSyntax or ArrowExpressionClauseSyntax))
            )
                if (node is BaseTypeDeclarationSyntax type && (!lowest || type.BaseList is not null))
                    names.Add(type.Identifier.Text);
                else if (node is DelegateDeclarationSyntax handler && !lowest)
                    names.Add(handler.Identifier.Text);
                else if (
                    !lowest
                    && node is MethodDeclarationSyntax { Parent: ClassDeclarationSyntax owner } method
                    && owner.Modifiers.Any(SyntaxKind.StaticKeyword)
                )
                    names.Add(method.Identifier.Text);
        }
        return names;
    }

    /// <summary>
    /// A type's layer by what it is, else by the folder of the file that declares it: a view model is one in any folder, a command
    /// is the data layer's, and a type that derives from a data type, an adapter or a presenter of the game's lies in its base's
    /// layer. A view may carry out the interface through which its presenter drives it, so an interface tells nothing.
    /// </summary>
    public string? LayerOf(INamedTypeSymbol type)
    {
        type = type.OriginalDefinition;
        if (_layers.TryGetValue(type, out var known))
            return known;
        var layer = type.Locations.Any(location => location.IsInSource)
            ? KindOf(type) ?? FolderLayers(type).FirstOrDefault()
            : null;
        _layers.TryAdd(type, layer);
        return layer;
    }

    /// <summary>The layer that the type's kind tells, if it tells one.</summary>
    private string? KindOf(INamedTypeSymbol type)
    {
        if (Kinds.IsViewModel(type))
            return Places.ViewModels;
        if (Kinds.IsCommand(type))
            return Places.Data;
        return
            type.BaseType is { } at
            && at.Locations.Any(location => location.IsInSource)
            && LayerOf(at) is { } inherited and (Places.Data or Places.Adapters or Places.Presenters)
            ? inherited
            : null;
    }

    /// <summary>The type's layer, and, for a type whose parts lie in several folders, each of theirs.</summary>
    private IEnumerable<string> LayersOf(INamedTypeSymbol type) =>
        LayerOf(type) is { } layer && !FolderLayers(type).Contains(layer) ? [layer] : FolderLayers(type).Distinct();

    private IEnumerable<string> FolderLayers(INamedTypeSymbol type) =>
        type
            .OriginalDefinition.Locations.Where(location => location.IsInSource)
            .Select(location => exceptions.PathOf(location.SourceTree!) is { } path ? Places.Of(path) : null)
            .OfType<string>();

    /// <summary>Whether the user is the type, or one of them lies inside the other.</summary>
    private static bool Within(INamedTypeSymbol? user, INamedTypeSymbol used) => Inside(user, used) || Inside(used, user);

    private static bool Inside(INamedTypeSymbol? inner, INamedTypeSymbol? outer)
    {
        for (var at = inner; at is not null && outer is not null; at = at.ContainingType)
            if (SymbolEqualityComparer.Default.Equals(at.OriginalDefinition, outer.OriginalDefinition))
                return true;
        return false;
    }

    private static INamedTypeSymbol? TypeOf(ISymbol? symbol) =>
        symbol switch
        {
            INamedTypeSymbol type => type.OriginalDefinition,
            IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.ContainingType?.OriginalDefinition,
            _ => null,
        };

    public static string NameOf(INamedTypeSymbol type) =>
        type.ContainingType is { } outer ? $"{NameOf(outer)}.{type.Name}" : type.Name;

    /// <summary>The member that a change writes, when it is another object's: <c>item.Level = 2</c>, <c>item?.Level++</c>.</summary>
    private static ExpressionSyntax? Changed(ExpressionSyntax target) =>
        target switch
        {
            MemberAccessExpressionSyntax { Expression: not (ThisExpressionSyntax or BaseExpressionSyntax) } access => access,
            MemberBindingExpressionSyntax binding => binding.Name,
            _ => null,
        };

    /// <summary>
    /// The method whose parameter the expression reads, when a call of it in the same type hands that parameter what the wallet
    /// holds: <c>Enough(wallet.GetCurrencyAmount(id), price)</c> into <c>bool Enough(BigInteger held, int price) =&gt; held &gt;= price</c>.
    /// </summary>
    private static string? HandedMoney(ExpressionSyntax expression, SemanticModel model)
    {
        foreach (var name in expression.DescendantNodesAndSelf().OfType<IdentifierNameSyntax>())
        {
            if (
                model.GetSymbolInfo(name).Symbol is not IParameterSymbol { ContainingSymbol: IMethodSymbol method } parameter
                || method.MethodKind is not (MethodKind.Ordinary or MethodKind.LocalFunction)
                || name.FirstAncestorOrSelf<BaseTypeDeclarationSyntax>() is not { } owner
            )
                continue;
            foreach (var call in owner.DescendantNodes().OfType<InvocationExpressionSyntax>())
            {
                var called = call.Expression switch
                {
                    MemberAccessExpressionSyntax access => access.Name.Identifier.Text,
                    SimpleNameSyntax simple => simple.Identifier.Text,
                    _ => null,
                };
                if (
                    called == method.Name
                    && Argument(call, parameter) is { } handed
                    && SymbolEqualityComparer.Default.Equals(model.GetSymbolInfo(call).Symbol?.OriginalDefinition, method)
                    && ReadsMoney(handed, model)
                )
                    return method.Name;
            }
        }
        return null;
    }

    /// <summary>What a call hands the parameter, by its name or its place.</summary>
    private static ExpressionSyntax? Argument(InvocationExpressionSyntax call, IParameterSymbol parameter)
    {
        var arguments = call.ArgumentList.Arguments;
        foreach (var argument in arguments)
            if (argument.NameColon?.Name.Identifier.Text == parameter.Name)
                return argument.Expression;
        return parameter.Ordinal < arguments.Count && arguments[parameter.Ordinal].NameColon is null
            ? arguments[parameter.Ordinal].Expression
            : null;
    }

    /// <summary>What a relational pattern is matched against: the expression tested, or the member that a property pattern names.</summary>
    private static ExpressionSyntax? Governing(RelationalPatternSyntax pattern)
    {
        for (SyntaxNode? at = pattern.Parent; at is not null; at = at.Parent)
            switch (at)
            {
                case SubpatternSyntax { ExpressionColon.Expression: var member }:
                    return member;
                case SubpatternSyntax { NameColon.Name: var member }:
                    return member;
                case IsPatternExpressionSyntax test:
                    return test.Expression;
                case SwitchExpressionSyntax choice:
                    return choice.GoverningExpression;
                case SwitchStatementSyntax choice:
                    return choice.Expression;
                case PatternSyntax or SwitchExpressionArmSyntax or CasePatternSwitchLabelSyntax or SwitchSectionSyntax:
                    continue;
                default:
                    return null;
            }
        return null;
    }

    /// <summary>A property pattern over the read model's currency, such as <c>{ Amount: &lt; 10 }</c>.</summary>
    private static bool SubpatternReadsMoney(RelationalPatternSyntax pattern, SemanticModel model) =>
        pattern.FirstAncestorOrSelf<SubpatternSyntax>() is { } sub
        && (sub.ExpressionColon?.Expression ?? (ExpressionSyntax?)sub.NameColon?.Name) is { } member
        && model.GetSymbolInfo(member).Symbol is IPropertySymbol property
        && Kinds.IsCounted(property.ContainingType)
        && Kinds.IsNumber(property.Type);

    /// <summary>Whether one side reads what the wallet holds, or one reads a price and the other is no constant.</summary>
    private static bool WeighsMoney(ExpressionSyntax one, ExpressionSyntax other, SemanticModel model) =>
        ReadsMoney(one, model)
        || ReadsMoney(other, model)
        || ReadsPrice(one, model) && !model.GetConstantValue(other).HasValue
        || ReadsPrice(other, model) && !model.GetConstantValue(one).HasValue;

    private static bool ReadsMoney(ExpressionSyntax expression, SemanticModel model) => Reads(expression, model, IsMoney, 0);

    private static bool ReadsPrice(ExpressionSyntax expression, SemanticModel model) => Reads(expression, model, IsPrice, 0);

    /// <summary>An amount read from the wallet or the read model's currencies, by a call or a property of theirs.</summary>
    private static bool IsMoney(SyntaxNode node, SemanticModel model) =>
        node switch
        {
            InvocationExpressionSyntax call => model.GetSymbolInfo(call).Symbol is IMethodSymbol method
                && Kinds.IsNumber(method.ReturnType)
                && (
                    Kinds.HoldsMoney(method.ContainingType)
                    || Kinds.HoldsMoney(method.ReceiverType)
                    || Kinds.HoldsMoney(method.ReducedFrom?.Parameters.FirstOrDefault()?.Type)
                ),
            SimpleNameSyntax name => model.GetSymbolInfo(name).Symbol is IPropertySymbol property
                && Kinds.IsCounted(property.ContainingType)
                && Kinds.IsNumber(property.Type),
            _ => false,
        };

    /// <summary>A number that a price holds, or that names itself a price or a cost.</summary>
    private static bool IsPrice(SyntaxNode node, SemanticModel model) =>
        node is SimpleNameSyntax name
        && model.GetSymbolInfo(name).Symbol is (IFieldSymbol or IPropertySymbol) and var member
        && Kinds.IsNumber(member is IFieldSymbol field ? field.Type : ((IPropertySymbol)member).Type)
        && (member.ContainingType.Name.Contains("Price") || member.Name.Contains("Price") || member.Name.Contains("Cost"));

    /// <summary>Whether the expression reads such an amount there, through a local that holds it, or through a member of the same type.</summary>
    private static bool Reads(
        ExpressionSyntax expression,
        SemanticModel model,
        Func<SyntaxNode, SemanticModel, bool> amount,
        int depth
    )
    {
        foreach (var node in expression.DescendantNodesAndSelf())
        {
            if (node is not (InvocationExpressionSyntax or SimpleNameSyntax))
                continue;
            if (amount(node, model))
                return true;
            if (node is not SimpleNameSyntax name || model.GetSymbolInfo(name).Symbol is not { } symbol)
                continue;
            if (symbol is ILocalSymbol local)
            {
                if (
                    local.DeclaringSyntaxReferences.Any(reference =>
                        reference.GetSyntax() is VariableDeclaratorSyntax { Initializer.Value: var value }
                        && value.SyntaxTree == model.SyntaxTree
                        && Reads(value, model, amount, depth)
                    )
                )
                    return true;
            }
            else if (depth < 2 && Bodies(name, symbol, model).Any(body => Reads(body.Expression, body.Model, amount, depth + 1)))
                return true;
        }
        return false;
    }

    /// <summary>What a property or method of the same type, named here, returns: its expression body, or its getter's.</summary>
    private static IEnumerable<(ExpressionSyntax Expression, SemanticModel Model)> Bodies(
        SimpleNameSyntax name,
        ISymbol member,
        SemanticModel model
    )
    {
        if (
            member.Kind is not (SymbolKind.Property or SymbolKind.Method)
            || name.FirstAncestorOrSelf<BaseTypeDeclarationSyntax>() is not { } user
            || !SymbolEqualityComparer.Default.Equals(model.GetDeclaredSymbol(user), member.ContainingType)
        )
            yield break;
        foreach (var reference in member.DeclaringSyntaxReferences)
        {
            var body = reference.GetSyntax() switch
            {
                MethodDeclarationSyntax { ExpressionBody.Expression: var returned } => returned,
                MethodDeclarationSyntax { Body.Statements: { Count: 1 } statements }
                    when statements[0] is ReturnStatementSyntax { Expression: { } returned } => returned,
                PropertyDeclarationSyntax { ExpressionBody.Expression: var returned } => returned,
                PropertyDeclarationSyntax { AccessorList.Accessors: var accessors } => accessors
                    .FirstOrDefault(accessor => accessor.Keyword.IsKind(SyntaxKind.GetKeyword))
                    ?.ExpressionBody?.Expression,
                _ => null,
            };
            if (body is not null)
                yield return (
                    body,
                    reference.SyntaxTree == model.SyntaxTree ? model : model.Compilation.GetSemanticModel(reference.SyntaxTree)
                );
        }
    }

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
