using Tolvek.Core.Ui;

namespace Quarrin.Content.Theme;

/// <summary>The one way by which a locale key gets from a piece into a text, which then follows the language.</summary>
public static class Captions
{
    /// <summary>Shows a key with its arguments. It is first called while the screen is built, and again whenever bound arguments change.</summary>
    public static void Show(Text text, string key, object?[] arguments)
    {
        var caption = text.Node.Get<LocalizedProperty>() ?? text.Node.Add(new LocalizedProperty { LocalizationKey = "" });
        caption.LocalizationKey = key;
        caption.AddKey(key).AddArgs(arguments);
        // A screen may be built before the texts are loaded; its captions are first written when they wake.
        if (text.Node.Scene is not null)
            caption.Build();
    }

    /// <summary>Hands a piece's first text to code, which gives it keys and arguments. Without a key it shows its argument.</summary>
    public static Node Localized(this Node node, out LocalizedProperty caption)
    {
        var text = node.First<Text>();
        // The empty argument keeps the bare placeholder off the screen until code has spoken.
        caption = text.Node.Get<LocalizedProperty>() ?? text.Node.Add(new LocalizedProperty().AddArgs(""));
        return node;
    }
}
