using System;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Quarrin.Analyzers;

/// <summary>
/// Keeps the game's layers: each file of a feature lies in a layer, no layer uses one above it, and an action of the player is
/// checked and carried out in the data layer alone. A type's layer is what the type is (a view model in whatever folder, a command
/// in the data layer, a type in its base's layer or a presenter's interface's), else its folder's. It runs over a project that
/// lists its exceptions in a <c>layers.txt</c> among its additional files, whose folder the paths are read from.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LayerAnalyzer : DiagnosticAnalyzer
{
    private const string Category = "Layers";

    internal static readonly DiagnosticDescriptor Unplaced = Rule(
        "QRN0001",
        "A file of a feature lies in a layer",
        "{0} lies in a folder that names no layer; move it into its layer's folder, or give the folder a layer"
    );

    internal static readonly DiagnosticDescriptor Upward = Rule(
        "QRN0002",
        "A layer uses nothing above it",
        "{0} {1}, a layer above its own; call down, or list the use with its reason"
    );

    internal static readonly DiagnosticDescriptor Action = Rule(
        "QRN0003",
        "An action is checked and carried out in the data layer",
        "{0} {1}; an action is checked and carried out in one step of the data layer"
    );

    internal static readonly DiagnosticDescriptor Forgotten = Rule("QRN0004", "A use case awaits its steps", "{0} {1}");

    internal static readonly DiagnosticDescriptor Split = Rule("QRN0005", "A type's parts lie in one layer", "{0} {1}");

    internal static readonly DiagnosticDescriptor Unneeded = Rule(
        "QRN0006",
        "An exception that no longer happens leaves the list",
        "The exception '{0}' no longer happens; remove it from the list",
        WellKnownDiagnosticTags.CompilationEnd
    );

    internal static readonly DiagnosticDescriptor Malformed = Rule(
        "QRN0007",
        "An exception names the rules that it allows and gives its reason",
        "An exception {0}; write 'User (rules): reason', with rules among {1}, or 'User > Used: reason'",
        WellKnownDiagnosticTags.CompilationEnd
    );

    /// <summary>Without its list, or with a list beside none of the game's files, the analyzer would check nothing and say nothing.</summary>
    internal static readonly DiagnosticDescriptor Unlisted = Rule(
        "QRN0008",
        "The layers are checked against their list",
        "The layers' list '{0}' {1}; give the game's project its list among its additional files, in the game's folder",
        WellKnownDiagnosticTags.CompilationEnd
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } =
    [Unplaced, Upward, Action, Forgotten, Split, Unneeded, Malformed, Unlisted];

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterCompilationStartAction(start =>
        {
            var list = start.Options.AdditionalFiles.FirstOrDefault(file =>
                string.Equals(Path.GetFileName(file.Path), Exceptions.FileName, StringComparison.Ordinal)
            );
            if (Exceptions.Read(list) is not { } exceptions)
            {
                start.RegisterCompilationEndAction(end =>
                    end.ReportDiagnostic(Diagnostic.Create(Unlisted, Location.None, Exceptions.FileName, "is missing"))
                );
                return;
            }
            if (!start.Compilation.SyntaxTrees.Any(tree => exceptions.PathOf(tree) is not null))
            {
                start.RegisterCompilationEndAction(end =>
                    end.ReportDiagnostic(Diagnostic.Create(Unlisted, Location.None, list!.Path, "lies beside none of its files"))
                );
                return;
            }
            var check = new LayerCheck(
                exceptions,
                LayerCheck.UpperNames(start.Compilation.SyntaxTrees, exceptions, start.CancellationToken)
            );
            start.RegisterSemanticModelAction(check.File);
            start.RegisterCompilationEndAction(end =>
            {
                foreach (var (key, where) in exceptions.Unneeded())
                    end.ReportDiagnostic(Diagnostic.Create(Unneeded, where, key));
                foreach (var (where, fault) in exceptions.Malformed)
                    end.ReportDiagnostic(Diagnostic.Create(Malformed, where, fault, string.Join(", ", Breaks.All)));
            });
        });
    }

    private static DiagnosticDescriptor Rule(string id, string title, string message, params string[] tags) =>
        new(id, title, message, Category, DiagnosticSeverity.Error, isEnabledByDefault: true, customTags: tags);
}
