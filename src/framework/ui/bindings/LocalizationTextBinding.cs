using Tolvek.Core.Optional.Localization;

namespace Tolvek.Core.Ui.Bindings;

/// <summary>Shows a key's text with view-model properties as its arguments.</summary>
public sealed class LocalizationTextBinding : AbstractLocalizationWithKeyBinding
{
    protected override string ErrorSource => "Localization";

    protected override Type GetComponentType() => typeof(Text);
}
