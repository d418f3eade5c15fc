using Tolvek.Core.Optional.Configs;

namespace Tolvek.Core.Optional.Localization;

/// <summary>The texts of one language, by key. The row is found only under the id that <see cref="IdOf"/> gives.</summary>
public sealed class LocaleConfigData : BaseConfigData
{
    public string DeviceLanguage = "";
    public Dictionary<string, string> Keys = [];

    public static string IdOf(string locale) => "locale" + locale;
}
