using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Tolvek.Engine;

/// <summary>Secrets by key: encrypted, in a folder that only its owner can enter, and written at once.</summary>
public static class ProtectedStorage
{
    public const string FolderName = "Protected";

    private static Lazy<(KeyValueFile File, IDataProtector Protector)> _store = new(() =>
        throw new InvalidOperationException("The engine has not been started.")
    );

    public static bool Has(string key) => Get(key) is not null;

    /// <summary>Null when there is no such secret, or when it can no longer be decrypted.</summary>
    public static string? Get(string key)
    {
        var (file, protector) = _store.Value;
        try
        {
            return file.Get(key) is { } cipher ? protector.Unprotect(cipher) : null;
        }
        catch (CryptographicException)
        {
            Log.Warning($"The protected value \"{key}\" cannot be read");
            return null;
        }
    }

    /// <summary>A null value removes the secret.</summary>
    public static void Set(string key, string? value)
    {
        var (file, protector) = _store.Value;
        file.Set(key, value is null ? null : protector.Protect(value));
        file.Flush();
    }

    public static void Delete(string key) => Set(key, null);

    /// <summary>A random token that is made once for this data folder.</summary>
    public static string GetOrCreateToken(string key)
    {
        if (Get(key) is { } known)
            return known;
        var token = RandomNumberGenerator.GetHexString(32, lowercase: true);
        Set(key, token);
        return token;
    }

    internal static void Open(string dataFolder) =>
        _store = new(() =>
        {
            var path = Path.Combine(dataFolder, FolderName);
            var folder = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(path)
                : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var keys = DataProtectionProvider.Create(folder, options => options.SetApplicationName(Application.Name));
            return (
                new KeyValueFile(Path.Combine(path, "secrets.json"), ownerOnly: true),
                keys.CreateProtector(nameof(ProtectedStorage))
            );
        });
}
