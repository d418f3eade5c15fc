using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Quarrin.Server;

/// <summary>Keeps secrets and identities unreadable in the database, under a key that lives in a file of its own.</summary>
internal sealed class Vault
{
    public const string FileName = "backend.key";
    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    private readonly byte[] _fingerprintKey;
    private readonly byte[] _sealKey;

    private Vault(byte[] key)
    {
        _fingerprintKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, key, KeyBytes, info: [.. "fingerprint"u8]);
        _sealKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, key, KeyBytes, info: [.. "seal"u8]);
    }

    /// <summary>Whether the database was new, and took the key that was already there rather than a new one.</summary>
    public bool TookFoundKey { get; private init; }

    /// <summary>Refuses a database whose key is gone: going on would give every player a new, empty profile.</summary>
    public static Vault Open(string folder, Database database) =>
        database.InTransaction(() =>
        {
            var path = Path.Combine(folder, FileName);
            // With the data in PostgreSQL, nothing else has made the folder.
            PrivateFiles.MakeFolder(folder);
            // A key that an older setup left readable to others is made private, as the database's files are.
            PrivateFiles.KeepThose(path);
            var expected = database
                .Query("SELECT fingerprint FROM key_check", row => row.GetFieldValue<byte[]>(0))
                .FirstOrDefault();
            var found = File.Exists(path);
            if (expected is null && !found)
                WriteNewKey(path);

            var key = File.Exists(path) ? File.ReadAllBytes(path) : [];
            var vault = new Vault(key) { TookFoundKey = expected is null && found };
            var actual = vault.Fingerprint("key check");
            if (key.Length != KeyBytes || (expected is not null && !expected.SequenceEqual(actual)))
                throw new InvalidDataException($"{path} is missing, or is not the key of the database beside it.");

            if (expected is null)
                database.Execute("INSERT INTO key_check VALUES ($1)", actual);
            return vault;
        });

    /// <summary>An unguessable text that is safe in a header and in an address.</summary>
    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    /// <summary>What a text is looked up by. Without the key it does not even confirm a guess.</summary>
    public byte[] Fingerprint(string text) => HMACSHA256.HashData(_fingerprintKey, Encoding.UTF8.GetBytes(text));

    /// <returns>Nonce, tag and cipher text, in this order.</returns>
    public byte[] Seal(string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var box = new byte[NonceBytes + TagBytes + plain.Length];
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceBytes));
        using var aes = new AesGcm(_sealKey, TagBytes);
        aes.Encrypt(box.AsSpan(0, NonceBytes), plain, box.AsSpan(NonceBytes + TagBytes), box.AsSpan(NonceBytes, TagBytes));
        return box;
    }

    public string Unseal(byte[] box)
    {
        var plain = new byte[box.Length - NonceBytes - TagBytes];
        using var aes = new AesGcm(_sealKey, TagBytes);
        aes.Decrypt(box.AsSpan(0, NonceBytes), box.AsSpan(NonceBytes + TagBytes), box.AsSpan(NonceBytes, TagBytes), plain);
        return Encoding.UTF8.GetString(plain);
    }

    private static void WriteNewKey(string path)
    {
        var draft = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        try
        {
            using (var file = new FileStream(draft, options))
            {
                file.Write(RandomNumberGenerator.GetBytes(KeyBytes));
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path);
        }
        catch (IOException)
        {
            // A full disk leaves no half-written draft behind.
            File.Delete(draft);
            throw;
        }
    }
}
