using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Heroes.Data;

/// <summary>
/// The roster, which heroes the player owns, and the equipped one. A hero is open when the highest level
/// reached is at least its unlock level, or when it was won from the capsule machine.
/// </summary>
public sealed class HeroDataManager
{
    public const string RosterFile = "Config/Hero_Data.json";
    public const string EquipHeroKey = "equip_hero";
    public const string UnlockHeroesKey = "unlock_heroes";

    /// <summary>The highest level at which the heroes open.</summary>
    public const int UnlockLevel = 2;

    private readonly List<int> unlockHeroes;

    private HeroDataManager(AllHeroData roster)
    {
        AllHeroData = roster;
        unlockHeroes = KVStorage.GetIntList(UnlockHeroesKey) ?? [];
        var saved = KVStorage.GetInt(EquipHeroKey, 0);
        // A saved id that the roster no longer has falls back to the first hero, so a game always has one.
        EquipHero = roster.allHeroData.Find(h => h.id == saved) ?? roster.allHeroData.FirstOrDefault();
    }

    public static HeroDataManager Instance =>
        App.Current.Singletons.GetOrCreate(typeof(HeroDataManager), static () => new HeroDataManager(LoadRoster()));

    public AllHeroData AllHeroData { get; }

    public IReadOnlyList<HeroData> Roster => AllHeroData.allHeroData;

    /// <summary>The equipped hero; none only when the roster is empty.</summary>
    public HeroData? EquipHero { get; private set; }

    /// <summary>Whether the equipped hero may be used.</summary>
    public bool SystemIsUnlock => EquipHero is { } hero && IsUnLock(hero);

    public bool IsUnLock(HeroData hero)
    {
        var highest = CPlayerPrefs.GetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 1);
        return (hero.unLockLevel != -1 && highest >= hero.unLockLevel) || unlockHeroes.Contains(hero.id);
    }

    public bool IsEquipHero(HeroData hero) => ReferenceEquals(hero, EquipHero);

    /// <summary>Equips the hero and saves the choice at once, so a quit straight after keeps it.</summary>
    public void SetEquipHero(HeroData? hero)
    {
        if (hero == null)
        {
            return;
        }
        EquipHero = hero;
        KVStorage.SetInt(EquipHeroKey, hero.id);
        KVStorage.Flush();
        Reg.EventDispatcher.DispatchEvent(AppEventType.CHANGE_HERO_SUCCEED, hero);
    }

    /// <summary>Records the hero as won; readers only test membership, so a second win changes nothing they see.</summary>
    public void UnLockHero(HeroData hero)
    {
        unlockHeroes.Add(hero.id);
        if (unlockHeroes.Count == 0)
        {
            KVStorage.DeleteKey(UnlockHeroesKey);
        }
        else
        {
            KVStorage.SetIntList(UnlockHeroesKey, unlockHeroes);
        }
        KVStorage.Flush();
    }

    /// <summary>The roster file; a missing or broken one leaves the game playable with no heroes.</summary>
    private static AllHeroData LoadRoster()
    {
        try
        {
            using var stream = App.Current.Content.Open(RosterFile);
            var text = stream == null ? "" : new StreamReader(stream).ReadToEnd();
            var roster = text.Length == 0 ? null : FileUtils.ParseToObject<AllHeroData>(text);
            if (roster?.allHeroData is { } heroes)
            {
                heroes.RemoveAll(h => h == null);
                return roster;
            }
        }
        catch (System.Text.Json.JsonException error)
        {
            Microsoft.Extensions.Logging.LoggerExtensions.LogWarning(App.Current.Log, "the hero roster is unreadable: {Problem}", error.Message);
        }
        return new AllHeroData();
    }
}
