using System.Globalization;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Quarrow.Engine.Resources;

namespace Quarrow.Game;

/// <summary>
/// First-use work of the start that needs no run: the cipher and the stores' file form; the shape tables and
/// the level reader's and the roster's JSON contracts; the request the first frame sends to the server, the
/// analytics line and the upper-case level title; and the sound decoder. A window starts it as the process
/// starts, each part on a worker of its own, so that all are done, or under way, by the time the run asks for
/// the same things; nothing it makes is kept but what the runtime caches of its own.
/// </summary>
public static class StartWarmup
{
    /// <summary>A short effect, whose decoding readies the decoder for the music and sounds of the first screen.</summary>
    private const string Sound = Framework.Audio.SoundResources.Folder + Framework.Audio.SoundConstants.Coins_Collect + ".ogg";

    public static Task Begin(IContent content) => Task.WhenAll(
        Task.Run(Stores),
        Task.Run(() => Levels(content)),
        Task.Run(() => Roster(content)),
        Task.Run(Requests),
        Task.Run(() => Sounds(content)));

    private static void Levels(IContent content)
    {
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
    }

    private static void Roster(IContent content)
    {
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

    /// <summary>
    /// A request as the game's client builds one, headers and body, without sending it; an analytics line;
    /// and the current culture's casing, which loads the system's language tables.
    /// </summary>
    private static void Requests()
    {
        using (var request = new System.Net.Http.HttpRequestMessage(System.Net.Http.HttpMethod.Post, "http://127.0.0.1/warm?vid=1"))
        {
            request.Headers.TryAddWithoutValidation("Authorization", "warm");
            request.Content = new System.Net.Http.ByteArrayContent("{}"u8.ToArray());
            request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json");
        }
        new JsonObject { ["at"] = "warm", ["kind"] = 1 }.ToJsonString();
        "level".ToUpper(CultureInfo.CurrentCulture);
    }

    private static void Sounds(IContent content)
    {
        using var file = content.Open(Sound);
        if (file == null)
        {
            return;
        }
        try
        {
            Engine.Audio.VorbisDecoder.Decode(file, Sound, Engine.Audio.Mixer.DefaultSampleRate);
        }
        catch (InvalidDataException)
        {
            // A spoiled file fails again, and is reported, when the run plays it.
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
