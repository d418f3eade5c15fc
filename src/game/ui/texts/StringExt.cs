/*
 * Walks through marked-up text one Consume at a time with a RichTextSubStringMaker, to cut it or
 * to count it.
 */
using Tolvek.Core.Ui;

namespace Quarrin.UiLibrary;

/// <summary>Counts and cuts texts with markup by their visible characters.</summary>
public static class StringExt
{
    public static string RichTextSubString(this string text, int length)
    {
        var maker = new RichTextSubStringMaker(text);
        // A length beyond the text stops at its end; zero or less consumes nothing.
        for (var taken = 0; taken < length && maker.IsConsumable; taken++)
            maker.Consume();
        return maker.GetRichText();
    }

    public static int RichTextLength(this string text)
    {
        var maker = new RichTextSubStringMaker(text);
        var visible = 0;
        while (maker.IsConsumable)
        {
            // Only steps for which Consume returns true are counted.
            if (maker.Consume())
                visible++;
        }
        return visible;
    }
}
