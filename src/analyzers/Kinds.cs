using System.Linq;
using Microsoft.CodeAnalysis;

namespace Quarrin.Analyzers;

/// <summary>What the framework's and the game's types are, by their names and namespaces, however a type is reached.</summary>
internal static class Kinds
{
    private const string Commands = "Tolvek.Core.Commands";

    public static bool Is(ITypeSymbol? type, string name, string? space = null) =>
        type is INamedTypeSymbol named
        && (
            Named(named, name, space) || named.AllInterfaces.Any(face => Named(face, name, space)) || Derives(named, name, space)
        );

    private static bool Derives(INamedTypeSymbol type, string name, string? space)
    {
        for (var at = type.BaseType; at is not null; at = at.BaseType)
            if (Named(at, name, space))
                return true;
        return false;
    }

    private static bool Named(INamedTypeSymbol type, string name, string? space) =>
        type.Name == name && (space is null || type.ContainingNamespace?.ToDisplayString() == space);

    public static bool IsCommand(ITypeSymbol? type) => Is(type, "ICommand", Commands);

    public static bool IsProcessor(ITypeSymbol? type) => Is(type, "ICommandsProcessor", Commands);

    public static bool IsEditor(ITypeSymbol? type) => Is(type, "IDataEditor");

    public static bool IsRefusal(ITypeSymbol? type) => type is INamedTypeSymbol named && Named(named, "Refusal", Commands);

    public static bool IsWallet(ITypeSymbol? type) => Is(type, "IWallet", "Tolvek.Core.Model");

    /// <summary>What holds the player's currencies and countables: the wallet, and the read model's views of it.</summary>
    public static bool HoldsMoney(ITypeSymbol? type) =>
        IsWallet(type) || Is(type, "IPurse") || Is(type, "ICountables") || IsCounted(type);

    /// <summary>A currency or countable of the read model, whose amount is what the wallet holds.</summary>
    public static bool IsCounted(ITypeSymbol? type) => Is(type, "ICountableModel") || Is(type, "IPurseCurrencyModel");

    public static bool IsInventory(ITypeSymbol? type) => Is(type, "IInventory");

    public static bool IsTimers(ITypeSymbol? type) => Is(type, "ITimerService") || Is(type, "ICommandBuilder");

    /// <summary>A saved item of the inventory, whose members are what the inventory holds.</summary>
    public static bool IsInventoryItem(ITypeSymbol? type) => Is(type, "IInventoryItem", "Tolvek.Core.Framework.Inventory");

    /// <summary>A saved timer.</summary>
    public static bool IsTimer(ITypeSymbol? type) => Is(type, "ITimerModel", "Tolvek.Core.Timers");

    /// <summary>A view model by its base; a popup is a view that its presenter drives.</summary>
    public static bool IsViewModel(INamedTypeSymbol type)
    {
        for (var at = type; at is not null; at = at.BaseType)
            if (at.Name == "PopupItemView")
                return false;
        for (var at = type.BaseType; at is not null; at = at.BaseType)
            if (at.Name == "PopupItemView")
                return false;
            else if (at.Name == "ViewModelBehaviour" && at.ContainingNamespace?.ToDisplayString() == "Tolvek.Core.Ui")
                return true;
        return false;
    }

    public static bool IsNumber(ITypeSymbol? type) =>
        type?.SpecialType
            is SpecialType.System_Int32
                or SpecialType.System_Int64
                or SpecialType.System_UInt32
                or SpecialType.System_UInt64
                or SpecialType.System_Int16
                or SpecialType.System_Single
                or SpecialType.System_Double
                or SpecialType.System_Decimal
        || type is { Name: "BigInteger" };
}
