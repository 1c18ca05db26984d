using System.Security.Cryptography;

namespace Quarrow.Game.Framework.Storage;

/// <summary>
/// The encrypted store's key: 32 random bytes made once per installation and kept in a file that only
/// the user can read. No key lives in the program itself.
/// </summary>
internal static class InstallationKey
{
    public const string FileName = "storage.key";

    private const int KeySize = 32;

    public static byte[] LoadOrCreate(SafeFiles files, string dataFolder, out bool isNew)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (files.TryRead(path, Parse, out var key))
        {
            isNew = false;
            return key;
        }
        key = RandomNumberGenerator.GetBytes(KeySize);
        files.TryWrite(path, key, ownerOnly: true);
        isNew = true;
        return key;
    }

    private static byte[] Parse(byte[] content) =>
        content.Length == KeySize ? content : throw new InvalidDataException("not a store key");
}
