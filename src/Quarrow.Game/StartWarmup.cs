using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Quarrow.Engine.Resources;

namespace Quarrow.Game;

/// <summary>
/// First-use work of the start that needs no run, in the order the start needs it: the cipher and the
/// stores' file form, then the shape tables and the level reader's and the roster's JSON contracts. A
/// window starts it on a worker as the process starts, so that it is done, or under way, by the time
/// the run asks for the same things; nothing it makes is kept but what the runtime caches of its own.
/// </summary>
public static class StartWarmup
{
    public static Task Begin(IContent content) => Task.Run(() => Run(content));

    private static void Run(IContent content)
    {
        Stores();
        RuntimeHelpers.RunClassConstructor(typeof(Core.WidgetData).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(Core.TrayPiece).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(Core.ElementHandlerTable).TypeHandle);
        if (Text(content, Framework.Data.GameDataSave.ChallengeLevelResource + ".json") is { } level)
        {
            try
            {
                Core.LevelFile.Read(Framework.Data.GameDataSave.ChallengeLevelResource, level);
            }
            catch (Core.LevelFileException)
            {
                // The run reports a level that does not read when it reads it itself.
            }
        }
        if (Text(content, Heroes.Data.HeroDataManager.RosterFile) is { } roster)
        {
            try
            {
                Framework.Data.FileUtils.ParseToObject<Heroes.Data.AllHeroData>(roster);
            }
            catch (System.Text.Json.JsonException)
            {
                // As above: the roster's own reader falls back on its own.
            }
        }
    }

    /// <summary>A sealed store's cipher and a table's trip to its file form and back.</summary>
    private static void Stores()
    {
        Span<byte> nonce = stackalloc byte[12];
        Span<byte> tag = stackalloc byte[16];
        Span<byte> sealedText = stackalloc byte[4];
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(new byte[32], tag.Length))
        {
            aes.Encrypt(nonce, "warm"u8, sealedText, tag);
        }
        var table = new Framework.Storage.ValueTable();
        table.Set("whole", 1);
        table.Set("float", 0.5f);
        table.Set("flag", true);
        table.Set("text", "warm");
        Framework.Storage.ValueTable.FromJson(table.ToJson());
    }

    private static string? Text(IContent content, string path)
    {
        using var stream = content.Open(path);
        return stream == null ? null : new StreamReader(stream).ReadToEnd();
    }
}
