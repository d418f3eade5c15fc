using System.Security.Cryptography;
using System.Xml;
using Microsoft.AspNetCore.DataProtection;

namespace Tolvek.Engine;

/// <summary>
/// Secrets by key: encrypted, in a folder that only its owner can enter, and written at once, to a file and to its backup, both
/// encrypted by the same key that sits beside them. A damaged key or file is kept aside and the game goes on with what is left.
/// </summary>
public static class ProtectedStorage
{
    public const string FolderName = "Protected";
    public const string FileName = "secrets.json";
    public const string BackupName = "secrets.backup";

    private static Lazy<Store> _store = new(() => throw new InvalidOperationException("The engine has not been started."));

    public static bool Has(string key) => Get(key) is not null;

    /// <summary>Null when there is no such secret, or when neither its file nor the backup can decrypt it any more.</summary>
    public static string? Get(string key) => _store.Value.Get(key);

    /// <summary>A null value removes the secret.</summary>
    public static void Set(string key, string? value) => _store.Value.Set(key, value);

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

    internal static void Open(string dataFolder) => _store = new(() => new Store(Path.Combine(dataFolder, FolderName)));

    private sealed class Store
    {
        private readonly Lock _gate = new();
        private readonly string _folder;
        private readonly KeyValueFile _main;
        private readonly KeyValueFile _backup;
        private IDataProtector _protector;

        public Store(string folder)
        {
            _folder = folder;
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            KeepDamagedKeysAside();
            _protector = OpenKeys();
            _main = new KeyValueFile(Path.Combine(folder, FileName), ownerOnly: true);
            _backup = new KeyValueFile(Path.Combine(folder, BackupName), ownerOnly: true);
        }

        public string? Get(string key)
        {
            lock (_gate)
            {
                if (Decrypt(_main, key) is { } value)
                    return value;
                // The file lost it, or holds it damaged: the backup's copy is the value, and goes back into the file.
                if (Decrypt(_backup, key) is not { } kept)
                    return null;
                _main.Set(key, _backup.Get(key));
                _main.Flush();
                return kept;
            }
        }

        public void Set(string key, string? value)
        {
            lock (_gate)
            {
                var cipher = value is null ? null : Encrypt(value);
                _main.Set(key, cipher);
                _backup.Set(key, cipher);
                _main.Flush();
                // While the file cannot be written the backup keeps the values from before, as the file does.
                if (!_main.IsDirty)
                    _backup.Flush();
            }
        }

        private string? Decrypt(KeyValueFile file, string key)
        {
            if (file.Get(key) is not { } cipher)
                return null;
            try
            {
                return _protector.Unprotect(cipher);
            }
            catch (CryptographicException)
            {
                Log.Warning($"The protected value \"{key}\" in {file.Name} cannot be read");
                return null;
            }
        }

        private string Encrypt(string value)
        {
            try
            {
                return _protector.Protect(value);
            }
            catch (CryptographicException failure)
            {
                // The keys on the disk cannot encrypt: they are kept aside, and a new key is made in their place.
                Log.Warning($"The protection keys cannot be used, so new ones are made: {failure.Message}");
                foreach (var key in KeyFiles())
                    Log.Warning($"{Path.GetFileName(key)} is kept as {Path.GetFileName(AtomicFile.KeepAside(key))}");
                _protector = OpenKeys();
                return _protector.Protect(value);
            }
        }

        private IDataProtector OpenKeys() =>
            DataProtectionProvider
                .Create(new DirectoryInfo(_folder), options => options.SetApplicationName(Application.Name))
                .CreateProtector(nameof(ProtectedStorage));

        // A key file that is not whole stops every use of the keys, so it goes aside before they are read.
        private void KeepDamagedKeysAside()
        {
            foreach (var path in KeyFiles())
            {
                try
                {
                    new XmlDocument().Load(path);
                    continue;
                }
                catch (XmlException) { }
                Log.Warning($"{Path.GetFileName(path)} is damaged; it is kept as {Path.GetFileName(AtomicFile.KeepAside(path))}");
            }
        }

        private string[] KeyFiles() => Directory.GetFiles(_folder, "key-*.xml");
    }
}
