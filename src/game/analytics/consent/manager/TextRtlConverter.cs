namespace Qorm;

/// <summary>Turns a right-to-left text into the order in which a left-to-right label draws it.</summary>
public static class TextRtlConverter
{
    public static string SwitchRTL(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        var words = ReverseWords(text);
        var whole = new string([.. words.Reverse()]);
        return ReverseWords(whole);
    }

    private static string ReverseWords(string text) =>
        string.Join(' ', text.Split(' ').Select(word => new string([.. word.Reverse()])));
}
