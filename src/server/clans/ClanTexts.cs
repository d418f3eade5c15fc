using System.Globalization;

namespace Quarrin.Server;

/// <summary>What a clan's name and description may hold: the game's own checks, kept again here.</summary>
internal static class ClanTexts
{
    private const int MaxIdLength = 64;
    private const string Symbols = "?!.@-_ ";

    /// <summary>Names that differ only in case, or in spaces around them, are the same name.</summary>
    public static string Folded(string name) => name.Trim().ToUpperInvariant();

    public static void CheckName(string name, ClanRules rules)
    {
        if (name.Count(char.IsLetter) < rules.MinNameLength || name.Length > rules.MaxNameLength || !name.All(IsAllowed))
            throw Refusals.Invalid(
                $"A clan's name has at least {rules.MinNameLength} letters, at most {rules.MaxNameLength} characters, "
                    + $"and only letters, digits and \"{Symbols}\".",
                DtoErrorCode.BadName
            );
        if (rules.ProfaneWords.In(name))
            throw Refusals.Invalid("A clan's name holds a forbidden word.", DtoErrorCode.BadName);
        if (!rules.ShownCharacters.Show(name))
            throw Refusals.Invalid("A clan's name holds a character that the game cannot show.", DtoErrorCode.BadName);
    }

    public static void CheckDescription(string description, ClanRules rules)
    {
        if (description.Length > rules.MaxDescriptionLength || !description.All(IsAllowed))
            throw Refusals.Invalid(
                $"A clan's description has at most {rules.MaxDescriptionLength} characters: letters, digits and \"{Symbols}\"."
            );
        if (rules.ProfaneWords.In(description))
            throw Refusals.Invalid("A clan's description holds a forbidden word.");
        if (!rules.ShownCharacters.Show(description))
            throw Refusals.Invalid("A clan's description holds a character that the game cannot show.");
    }

    /// <summary>
    /// A chat message shows something and holds no control character, as the game's own field keeps it: a line break or an
    /// escape would break the chat's lines for every member, and a line of only invisible characters shows nothing.
    /// </summary>
    public static void CheckChatMessage(string message, ClanRules rules)
    {
        if (message.Length > rules.MaxChatMessageLength || message.All(IsInvisible))
            throw Refusals.Invalid(
                $"A chat message holds 1 to {rules.MaxChatMessageLength} characters, not only spaces or invisible ones."
            );
        if (message.Any(char.IsControl))
            throw Refusals.Invalid("A chat message cannot hold a control character.");
    }

    // Spaces, the characters that only shape the text around them, as the zero-width space, and the fillers that show as a space.
    private static bool IsInvisible(char character) =>
        char.IsWhiteSpace(character)
        || char.IsControl(character)
        || char.GetUnicodeCategory(character) == UnicodeCategory.Format
        || character is '\u115F' or '\u1160' or '\u2800' or '\u3164' or '\uFFA0';

    /// <summary>One of the configuration's ids when it lists any; otherwise any short id.</summary>
    public static void CheckId(string id, IReadOnlyCollection<string> known, string what)
    {
        if (known.Count > 0 ? !known.Contains(id) : id.Length is 0 or > MaxIdLength)
            throw Refusals.Invalid($"The clan's {what} is unknown.");
    }

    private static bool IsAllowed(char character) =>
        char.GetUnicodeCategory(character)
            is UnicodeCategory.UppercaseLetter
                or UnicodeCategory.LowercaseLetter
                or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter
                or UnicodeCategory.OtherLetter
                or UnicodeCategory.DecimalDigitNumber
                or UnicodeCategory.NonSpacingMark
        || Symbols.Contains(character);
}
