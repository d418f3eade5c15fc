namespace Quarrin.Content.Theme;

/// <summary>The one way by which a locale key gets from a piece into a text.</summary>
public static class Captions
{
    /// <summary>Shows a key with its arguments. It is first called while the screen is built, and again whenever bound arguments change.</summary>
    public static Action<Text, string, object?[]> Show { get; set; } =
        (text, key, arguments) => text.Value = arguments.Length == 0 ? key : string.Format(key, arguments);
}
