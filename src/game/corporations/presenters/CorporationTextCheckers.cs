/*
 * Validates clan names and descriptions by character rules, a profanity filter and a character
 * filter. Each checker runs its tests in a fixed order and throws at the first failure, so the
 * order decides which error is reported. The methods are not async: a refusal leaves the call
 * itself, not the returned task, and a text that passes yields a completed task.
 */
using System.Globalization;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

public enum NameError
{
    TooFewLetters = 0,
    InvalidSymbol = 1,
    AlreadyTaken = 2,
    Profanity = 3,
}

public enum DescriptionError
{
    InvalidSymbol = 0,
    Profanity = 1,
}

public sealed class CorporationNameException(NameError error) : Exception($"invalid corporation name ({error})")
{
    public NameError Error { get; set; } = error;
}

public sealed class CorporationDescriptionException(DescriptionError error)
    : Exception($"invalid corporation description ({error})")
{
    public DescriptionError Error { get; set; } = error;
}

public interface ICorporationNameChecker
{
    /// <summary>Refuses by throwing <see cref="CorporationNameException"/> at once.</summary>
    Task Check(string name);
}

public interface ICorporationDescriptionChecker
{
    /// <summary>Refuses by throwing <see cref="CorporationDescriptionException"/> at once.</summary>
    Task Check(string description);
}

/// <summary>The characters that clan texts may hold: letters, digits, marks and a few signs.</summary>
internal static class ClanTextRules
{
    /// <summary>
    /// The space is the only white space accepted; tabs and line breaks fail IsAllowed.
    /// </summary>
    public static readonly HashSet<char> SYMBOLS = ['?', '!', '.', '@', '-', '_', ' '];

    public static bool IsLetter(char unit) =>
        char.GetUnicodeCategory(unit)
            is UnicodeCategory.UppercaseLetter
                or UnicodeCategory.LowercaseLetter
                or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter
                or UnicodeCategory.OtherLetter;

    /// <summary>
    /// Judges single UTF-16 units. A character stored as a surrogate pair, such as most emoji, is
    /// refused because its halves are in none of the accepted categories.
    /// </summary>
    public static bool IsAllowed(char unit) =>
        IsLetter(unit)
        || char.GetUnicodeCategory(unit) is UnicodeCategory.DecimalDigitNumber or UnicodeCategory.NonSpacingMark
        || SYMBOLS.Contains(unit);
}

public sealed class CorporationNameChecker(IGlimraQuarrin glimraQuarrin, IProfanityFilter profanityFilter, ICharFilter charFilter)
    : ICorporationNameChecker
{
    public Task Check(string name)
    {
        // Only letters count towards the minimum. If it were 3, "A-1" would have one letter and be
        // refused although its symbols are allowed.
        if (name.Count(ClanTextRules.IsLetter) < glimraQuarrin.Corporations.MinNameLength)
            throw new CorporationNameException(NameError.TooFewLetters);
        if (!name.All(ClanTextRules.IsAllowed))
            throw new CorporationNameException(NameError.InvalidSymbol);
        if (profanityFilter.ProcessSentence(name, out _))
            throw new CorporationNameException(NameError.Profanity);
        if (charFilter.HasUnsupportedChar(name))
            throw new CorporationNameException(NameError.InvalidSymbol);
        return Task.CompletedTask;
    }
}

public sealed class CorporationDescriptionChecker(IProfanityFilter profanityFilter, ICharFilter charFilter)
    : ICorporationDescriptionChecker
{
    public Task Check(string description)
    {
        // Profanity is tested before symbols here, the reverse of names, so a description failing
        // both reports Profanity.
        if (profanityFilter.ProcessSentence(description, out _))
            throw new CorporationDescriptionException(DescriptionError.Profanity);
        if (charFilter.HasUnsupportedChar(description) || !description.All(ClanTextRules.IsAllowed))
            throw new CorporationDescriptionException(DescriptionError.InvalidSymbol);
        return Task.CompletedTask;
    }
}
