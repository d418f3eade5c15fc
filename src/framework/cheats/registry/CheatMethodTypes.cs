namespace Tolvek.Core.Cheats.Api;

/// <summary>The kind of control that the cheat screen builds for an entry.</summary>
public enum CheatMethodTypes
{
    None,
    Operation,
    DataGetter,
    ImageGetter,
    Listener,
    Toggle,
    Range,
    Enumerator,
    Message,
    Dropdown,
    SearchableDropdown,
}
