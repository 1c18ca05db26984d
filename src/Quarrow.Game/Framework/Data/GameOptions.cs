/*
 * Keeps four on/off settings in memory and passes changes on: music and effects to the preference
 * store as 0 or 1, vibration to the encrypted store, notifications to the platform. Getters answer
 * from the fields filled by the constructor, so a change made directly in a store is not seen by a
 * live instance.
 */
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Services.Host;

namespace Quarrow.Game.Framework.Data;

/// <summary>
/// The player's settings: music, sound effects, vibration and notifications. Each is read once, when the
/// model is made; writing a value equal to the current one does nothing.
/// </summary>
public sealed class GameOptions
{
    public const string MusicOptionKey = "game_bgm_on";
    /// <summary>
    /// Holds the sound-effects switch, although its text says music; the music switch is under
    /// "game_bgm_on".
    /// </summary>
    public const string SfxOptionKey = "game_music_on";
    public const string VibrationOptionKey = "vibrate_switch";

    private readonly PreferenceStore prefs;
    private readonly EncryptedStore kv;
    private readonly IPlatformAPI platform;
    private bool isMusicOn;
    private bool isSfxOn;
    private bool isVibrateOn;
    private bool isNotificationOn;

    public GameOptions(PreferenceStore prefs, EncryptedStore kv, IPlatformAPI platform)
    {
        this.prefs = prefs;
        this.kv = kv;
        this.platform = platform;
        // Only a stored 1 reads as on. With nothing stored, music starts off and effects start on.
        isMusicOn = prefs.GetInt(MusicOptionKey, 0) == 1;
        isSfxOn = prefs.GetInt(SfxOptionKey, 1) == 1;
        isVibrateOn = kv.GetBool(VibrationOptionKey, true);
        isNotificationOn = platform.IsNotificationOn();
    }

    public static GameOptions Instance => App.Current.GameOptions;

    public bool IsMusicOn
    {
        get => isMusicOn;
        set => Change(ref isMusicOn, value, () => prefs.SetInt(MusicOptionKey, value ? 1 : 0));
    }

    public bool IsSfxOn
    {
        get => isSfxOn;
        set => Change(ref isSfxOn, value, () => prefs.SetInt(SfxOptionKey, value ? 1 : 0));
    }

    public bool IsVibrateOn
    {
        get => isVibrateOn;
        set => Change(ref isVibrateOn, value, () =>
        {
            kv.SetBool(VibrationOptionKey, value);
            kv.Flush();
        });
    }

    public bool IsNotificationOn
    {
        get => isNotificationOn;
        set => Change(ref isNotificationOn, value, () => platform.SetIsNotificationOn(value));
    }

    private static void Change(ref bool field, bool value, Action store)
    {
        if (field == value)
        {
            return;
        }
        // Set before the store action runs, so a getter called during that action already returns
        // the new value.
        field = value;
        store();
    }
}
