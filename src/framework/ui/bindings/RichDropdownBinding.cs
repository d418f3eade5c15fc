namespace Tolvek.Core.Ui.Bindings;

/// <summary>Marks a dropdown whose options hold markup. The binding itself is a <see cref="DropdownBinding"/>.</summary>
public sealed class RichDropdownBinding : Component;

/// <summary>Marks a dropdown whose options are localised and hold markup.</summary>
public sealed class LocalizedRichDropdownBinding : Component;
