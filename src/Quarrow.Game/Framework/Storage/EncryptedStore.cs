using System.Security.Cryptography;

namespace Quarrow.Game.Framework.Storage;

/// <summary>
/// The encrypted preference file: integers, floats, texts and booleans, sealed with AES-GCM under a key
/// made for this installation (<see cref="InstallationKey"/>). File layout: a four-byte tag, the
/// 12-byte nonce, the 16-byte authentication tag, then the sealed JSON table.
/// </summary>
public sealed class EncryptedStore : KeyValueStore
{
    public const string FileName = "storage.kv";

    private const int NonceSize = 12;
    private const int TagSize = 16;
    private static ReadOnlySpan<byte> Magic => "QKV1"u8;

    private readonly byte[] key;

    public EncryptedStore(SafeFiles files, string dataFolder, TimeProvider time, Func<DateTime> serverNow)
        : base(files, Path.Combine(dataFolder, FileName), time, serverNow)
    {
        key = InstallationKey.LoadOrCreate(files, dataFolder, out var isNew);
        if (isNew && files.Exists(FilePath))
        {
            // Without its key an old file can never be read again; keep it aside rather than lose it silently.
            files.TryRead(FilePath, _ => throw new InvalidDataException("sealed with a key that is gone"), out int _);
        }
        Load();
    }

    public int GetInt(string key) => GetInt(key, 0);

    public float GetFloat(string key) => GetFloat(key, 0f);

    public override bool GetBool(string key, bool defaultValue) =>
        Table.TryGet<bool>(key, out var value) ? value : defaultValue;

    public override void SetBool(string key, bool value) => Set(key, value);

    /// <summary>Writes the whole file at once.</summary>
    public bool Flush() => SaveNow();

    /// <summary>Forgets every key and deletes the file.</summary>
    public void DeleteAll()
    {
        AwaitWrite();
        Table.Clear();
        if (Files.TryDelete(FilePath))
        {
            Saved();
        }
        else
        {
            Changed();
        }
    }

    private protected override bool OwnerOnly => true;

    private protected override byte[] Encode(ValueTable table)
    {
        var plain = table.ToJson();
        var sealedFile = new byte[Magic.Length + NonceSize + TagSize + plain.Length];
        var nonce = sealedFile.AsSpan(Magic.Length, NonceSize);
        var tag = sealedFile.AsSpan(Magic.Length + NonceSize, TagSize);
        Magic.CopyTo(sealedFile);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plain, sealedFile.AsSpan(Magic.Length + NonceSize + TagSize), tag, Magic);
        return sealedFile;
    }

    private protected override ValueTable Decode(byte[] content)
    {
        var header = Magic.Length + NonceSize + TagSize;
        if (content.Length < header || !content.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new InvalidDataException("not a sealed store");
        }
        var plain = new byte[content.Length - header];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(content.AsSpan(Magic.Length, NonceSize), content.AsSpan(header),
                content.AsSpan(Magic.Length + NonceSize, TagSize), plain, Magic);
        }
        catch (AuthenticationTagMismatchException error)
        {
            throw new InvalidDataException("the sealed store is damaged or under another key", error);
        }
        return ValueTable.FromJson(plain);
    }
}
