/*
 * Walks once, forwards only, through a text with markup. Consume moves ConsumedChars on, while
 * _openTags holds the start tags that were passed and not yet ended; GetRichText builds its result
 * from these two and changes neither, so it can be called after any Consume.
 */
namespace Tolvek.Core.Ui;

internal readonly record struct RichTextTag(string TagName)
{
    public string EndTag => $"</{TagName}>";
}

/// <summary>Makes ever longer beginnings of a text with markup, each with its open tags closed.</summary>
public sealed class RichTextSubStringMaker(string originalText)
{
    private static readonly char[] Brackets = ['<', '>'];

    private readonly Stack<RichTextTag> _openTags = [];

    public int ConsumedChars { get; private set; }

    public bool IsConsumable => ConsumedChars < originalText.Length;

    /// <summary>Takes the next visible character and the tags before it; false when only tags were left.</summary>
    public bool Consume()
    {
        while (IsConsumable)
        {
            if (originalText.AsSpan(ConsumedChars).StartsWith("</"))
            {
                ConsumeEndTag();
            }
            else if (IsAtStartTag())
            {
                if (ConsumeTag("<") is { } name)
                    _openTags.Push(new(name));
            }
            else
            {
                ConsumedChars++;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A stack is read from the top, so the innermost tag is closed first: with i opened and then
    /// b, the end tags come as b, i.
    /// </summary>
    public string GetRichText() => originalText[..ConsumedChars] + string.Concat(_openTags.Select(tag => tag.EndTag));

    /// <summary>
    /// An opening bracket counts as a tag only if the next bracket is a closing one. If another
    /// opening one or none follows, it is consumed as a visible character.
    /// </summary>
    private bool IsAtStartTag() =>
        originalText[ConsumedChars] == '<'
        && originalText.IndexOfAny(Brackets, ConsumedChars + 1) is >= 0 and var next
        && originalText[next] == '>';

    private void ConsumeEndTag()
    {
        if (ConsumeTag("</") is not { } name)
            return;

        // An end tag takes off the innermost open tag even when the names differ. With none open
        // it is logged and passed over.
        if (!_openTags.TryPop(out var innermost))
            Log.Error($"Could not pop tag {name}");
        else if (innermost.TagName != name)
            Log.Error($"Could not pop tag {name} expeted {innermost.TagName}");
    }

    /// <summary>The tag's name, or null when the text ends inside the tag.</summary>
    private string? ConsumeTag(string opening)
    {
        var start = ConsumedChars + opening.Length;
        var end = originalText.IndexOf('>', start);
        // The position moves on in either case, so the loop in Consume cannot stay on an unclosed
        // tag; that one uses up the rest of the text.
        ConsumedChars = end < 0 ? originalText.Length : end + 1;
        if (end < 0)
        {
            Log.Error("Cannot close start tag");
            return null;
        }

        // The name stops at the first character that is neither letter nor digit: color=red gives
        // color, which is what the end tag needs.
        var name = string.Concat(originalText[start..end].TakeWhile(char.IsLetterOrDigit));
        if (name.Length == 0)
            Log.Warning("Empty tag name");
        return name;
    }
}
