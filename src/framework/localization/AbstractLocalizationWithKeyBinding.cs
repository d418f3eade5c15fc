namespace Tolvek.Core.Optional.Localization;

/// <summary>A text binding whose key the content sets.</summary>
public abstract class AbstractLocalizationWithKeyBinding : AbstractLocalizationBinding, ILocalizationBehaviour
{
    public string LocalizationKey { get; set; } = Translation.ValueKey;

    protected override string GetLocalizationKey() => LocalizationKey;
}

public sealed class LocalizationTextBinding : AbstractLocalizationWithKeyBinding
{
    protected override Type GetComponentType() => typeof(Text);
}

/// <summary>The binding for texts with markup, which the engine's one text element serves as well.</summary>
public sealed class LocalizationRichTextBinding : AbstractLocalizationWithKeyBinding
{
    protected override Type GetComponentType() => typeof(Text);
}
