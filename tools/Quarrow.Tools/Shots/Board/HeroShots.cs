using System.Numerics;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Heroes.Capsule;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Heroes.Performer;

namespace Quarrow.Tools.Shots.Board;

/// <summary>Each hero's release on a real board, frame by frame, and a draw of the capsule machine up to its reveal.</summary>
internal static class HeroShots
{
    private const float B = BoardFilm.Before;

    /// <summary>In the shots the button sits at the board's lower left, so the hero's act stays in the frame.</summary>
    private static readonly Vector2 ButtonAt = new(-400, -300);

    private const string Rows = """
        ##.#####
        #*######
        ...#....
        ..#..L..
        ###.##..
        ...#....
        .##..#..
        #.#..#.#
        """;

    private const string Covers = """
        ........
        ..i.....
        ........
        ........
        .o......
        ........
        ........
        ........
        """;

    private static readonly string[] Heroes = ["gingerbreadman", "woodpecker", "pandaman", "clown", "guitarist", "wizard"];

    public static IEnumerable<Shot> All =>
    [
        .. Heroes.Select(asset => new Shot($"hero-{asset}", setup => BoardFilm.Build(setup, Release(asset)))),
        new Shot("hero-list", setup => BoardFilm.Build(setup, new BoardMoment("hero list: two owned, the others and two empty cells", Rows, null, [],
            HeroList, _ => { }, [B])
        {
            Crop = new Vector2(1080, 1700),
            CropCentre = Vector2.Zero,
        })),
        new Shot("hero-detail", setup => BoardFilm.Build(setup, new BoardMoment("hero detail: the hero in use, one to get", Rows, null, [],
            scene => Detail(scene, 0), _ => Detail(null, 3), [B, 1f])
        {
            Crop = new Vector2(1080, 1700),
            CropCentre = Vector2.Zero,
        })),
        new Shot("hero-guide", setup => BoardFilm.Build(setup, new BoardMoment("hero button: the last charge, the first full ring's guide", Rows, Covers, [],
            scene => Ready(scene, "gingerbreadman", charge: -1), Charge, [B, 0.05f, 0.3f, 0.6f]))),
        new Shot("hero-reveal", setup => BoardFilm.Build(setup, new BoardMoment("capsule machine: twist, egg, reveal", Rows, null, [],
            Machine, _ => CapsuleDialogDraw(), [B, 0.5f, 1.6f, 2.3f, 2.9f, 3.5f, 4.3f, 4.9f, 5.6f, 7f])
        {
            // The machine and the reveal fill most of the screen, down to the reveal's OK button.
            Crop = new Vector2(1080, 1560),
            CropCentre = new Vector2(0, 0),
        })),
    ];

    private static BoardMoment Release(string asset) =>
        new($"{asset}: release", Rows, Covers, [], scene => Ready(scene, asset), Fire, asset == "clown"
            // The clown's box flies for a while: the frames follow it to its springs.
            ? [B, 0.1f, 0.9f, 1.6f, 2.45f, 2.6f, 2.8f, 3.4f]
            : [B, 0.1f, 0.5f, 0.9f, 1.3f, 1.7f, 2.2f, 3.0f]);

    private static HeroPerformer? performer;

    /// <summary>Readies the equipped hero with its ring full, or short of full by <paramref name="charge"/> below zero.</summary>
    private static void Ready(BoardScene scene, string asset, int charge = 0)
    {
        scene.App.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 300);
        var manager = HeroDataManager.Instance;
        var hero = manager.Roster.Single(h => h.assetName == asset);
        manager.UnLockHero(hero);
        manager.SetEquipHero(hero);
        performer = HeroPerformer.Build(scene.Page, scene.Page, ButtonAt);
        scene.Seconds(0.05f);
        performer.Init(scene.Core, scene.Board.eliminator, scene.Board);
        performer.skillBasic!.SaveBitByBit(hero.HeroLevelData.NeedCount + charge);
    }

    /// <summary>One more cleared line, as the board reports it.</summary>
    private static void Charge(BoardScene scene) =>
        Reg.EventDispatcher.DispatchEvent(AppEventType.EliminateSuccess, MultiValue.Create(1, Quarrow.Core.MatchType.Normal));

    private static void Fire(BoardScene scene) => performer?.OnReleaseClick();

    private static void HeroList(BoardScene scene)
    {
        scene.App.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 8);
        Quarrow.Game.Heroes.Dialogs.CharacterListDialog.ShowDialog(null);
        scene.Seconds(0.8f);
    }

    /// <summary>Opens the detail of a hero over the last one's, closed.</summary>
    private static void Detail(BoardScene? scene, int id)
    {
        Quarrow.Game.App.Current.Dialogs.Top?.Close();
        Quarrow.Game.Heroes.Dialogs.CharacterSkillDialog.ShowDialog(HeroDataManager.Instance.Roster.Single(h => h.id == id), null);
        scene?.Seconds(0.8f);
    }

    private static void Machine(BoardScene scene)
    {
        UserData.Instance.AddCoins(CapsuleDialog.heroPrice);
        CapsuleDialog.ShowDialog(null);
        scene.Seconds(0.8f);
    }

    private static void CapsuleDialogDraw()
    {
        if (Quarrow.Game.App.Current.Dialogs.Top is CapsuleDialog machine)
        {
            machine.OnClickMoney();
        }
    }
}
