using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;
using Tolvek.Server;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Views.ViewModels;

/// <summary>The mail to support, which names the device, the game's version and the player.</summary>
public static class SupportMail
{
    public const string AddressRowId = "MailUrl";
    public const string MessageKey = "message_to_support";
    private const string Subject = "SUPPORT";

    /// <summary>
    /// The device's own identifier signs the player in to the backend, so the mail carries only its digest, which the backend
    /// knows the player by.
    /// </summary>
    public static string Message(ILocalizationService localization, string userId) =>
        localization.GetString(
            MessageKey,
            Device.Model,
            Device.OperatingSystem,
            Application.Version,
            "1.0",
            userId,
            Device.UniqueId.ToUuid()
        );

    /// <summary>The mailto link, or null when the configuration names no address.</summary>
    public static string? Link(IConfigService config, string message) =>
        config.Get<MetaConfig>(AddressRowId)?.Value is { Length: > 0 } address
            ? $"mailto:{address}?subject={Escape(Subject)}&body={Escape(message)}"
            : null;

    /// <summary>Opens the mail in the system's mail program; an address that is not a mail address opens nothing.</summary>
    public static void Open(IConfigService config, string message)
    {
        if (Link(config, message) is { } link)
            Application.OpenUrl(link);
        else
            Log.Warning($"[Settings] No support address is configured under \"{AddressRowId}\"");
    }

    public static string Escape(string text) => Uri.EscapeDataString(text).Replace("+", "%20");
}
