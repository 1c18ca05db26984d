/*
 * Registers, by name, factories for the heroes' effects, the effect sets that list those names,
 * and the two prefabs that sweep a line. Register walks the theme table once and ties each theme
 * to four shared bursts from HeroBursts and to a resource path that HeroAssetManager later loads.
 * Nothing is built at that point: the lambdas run when an effect, a set or a template is asked
 * for. Actors then read names such as "clown_show" from their set and play them, so registration
 * and DataBase must spell each name alike, which is why both go through Name.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Heroes.Skills;
using SkiaSharp;

namespace Quarrow.Game.Heroes.Assets;

/// <summary>
/// Every hero's spectacle in one table: its theme, its effect set, and the effects that only it has: the
/// lollipop and the woodpecker that sweep their lines, the panda's paw on its square, the wizard's vortex.
/// </summary>
public static class HeroEffectSets
{
    public const string EmitterFolder = "Prefabs/Emitters/";
    public const string EmitterSuffix = "_emitter";
    /// <summary>
    /// Outlasts both the paw's timeline, 0.15 + 0.2 + 0.2 + 0.3 = 0.85 s, and the longest-lived
    /// leaf at 1.1 s.
    /// </summary>
    public const float SquareLifetime = 1.2f;
    /// <summary>
    /// Has to cover the wizard's act from opening the vortex to the end of the push, under three
    /// seconds on his timeline; he normally recycles it himself before this runs out.
    /// </summary>
    public const float VortexLifetime = 6f;
    public const float TrailLifetime = 0.8f;

    /// <summary>The paw is drawn this wide and scaled to the square it lands on.</summary>
    public const float PawSize = 200f;

    private static readonly SKColor Candy = new(0xFF, 0x7A, 0x8A);
    private static readonly SKColor Crumb = new(0xC8, 0x84, 0x48);
    private static readonly SKColor Violet = new(0xB9, 0x7C, 0xFF);

    /// <summary>The heroes' looks, by asset name.</summary>
    public static readonly IReadOnlyList<HeroTheme> Themes =
    [
        new("gingerbreadman", Candy, "particle_woodchip.1", Crumb, "particle_sparkle", BitSize: 30),
        new("woodpecker", new SKColor(0x7C, 0xCB, 0xFF), "hero_feather", SKColors.White, "particle_sparkle", BitSize: 44, Spin: 180),
        new("pandaman", new SKColor(0xA6, 0xE5, 0x65), "hero_leaf", SKColors.White, "particle_star", BitSize: 40, Spin: 240),
        new("clown", new SKColor(0xFF, 0xE7, 0x6B), "particle_confetti.0", SKColors.White, "particle_star", BitSize: 30, Spin: 720),
        new("guitarist", new SKColor(0xFF, 0xB8, 0x20), "hero_note.0", SKColors.White, "particle_sparkle", BitSize: 46, Spin: 90),
        new("wizard", Violet, "particle_star", new SKColor(0xE8, 0xD0, 0xFF), "particle_sparkle", BitSize: 34),
    ];

    public static string Name(string asset, string effect) => $"{asset}_{effect}";

    /// <summary>
    /// Has to run before a hero's set is first looked up: HeroAssetManager keeps a missing result
    /// as well, so a hero asked for too early would stay without effects.
    /// </summary>
    public static void Register(App app)
    {
        var resources = app.Stage.Resources;
        foreach (var theme in Themes)
        {
            var t = theme;
            BoardEffects.Register(Name(t.Asset, "show"), () => HeroBursts.Show(t));
            BoardEffects.Register(Name(t.Asset, "release"), () => HeroBursts.Release(t));
            BoardEffects.Register(Name(t.Asset, "return"), () => HeroBursts.Return(t));
            BoardEffects.Register(Name(t.Asset, "hide"), () => HeroBursts.Hide(t));
            resources.Register<HeroAssetDataBase>(HeroAssetManager.DataBasePath(t.Asset), () => DataBase(t.Asset));
        }
        // Registered under the bare hero name, so it stays apart from the "pandaman_show" family
        // made in the loop.
        BoardEffects.Register("pandaman", Square);
        BoardEffects.Register(Name("wizard", "vortex"), Vortex);
        BoardEffects.Register(Name("wizard", "trail"), Trail);
        resources.RegisterTemplate(EmitterFolder + "gingerbreadman" + EmitterSuffix, () => Sweeper("hero_lollipop", rows: true));
        resources.RegisterTemplate(EmitterFolder + "woodpecker" + EmitterSuffix, () => Sweeper("woodpecker", rows: false));
    }

    /// <summary>
    /// The last arm takes every name not listed, so a new theme needs its own arm here; otherwise
    /// it gets a wizard's set naming a vortex and a trail that Register makes only for "wizard".
    /// </summary>
    private static HeroAssetDataBase DataBase(string asset) => asset switch
    {
        "gingerbreadman" => Set<GingerbreadAssetDataBase>(asset),
        "woodpecker" => Set<WoodpeckerAssetDataBase>(asset),
        "pandaman" => Set<PandaAssetDataBase>(asset),
        "clown" => Set<ClownAssetDataBase>(asset),
        "guitarist" => Set<GuitaristAssetDataBase>(asset),
        _ => Set<WizardAssetDataBase>(asset) with { vortexEffect = Name(asset, "vortex"), releaseTrial = Name(asset, "trail") },
    };

    /// <summary>The four effects every set has, under the hero's names.</summary>
    private static T Set<T>(string asset)
        where T : HeroAssetDataBase, new() =>
        new() { heroShowEffect = Name(asset, "show"), heroReleaseEffect = Name(asset, "release"), heroReturnEffect = Name(asset, "return"), heroHideEffect = Name(asset, "hide") };

    /// <summary>"pandaman": a paw print thumps onto the square, swells and fades, and bamboo leaves fly off it.</summary>
    private static TimelineEffect Square()
    {
        var root = new Node("pandaman");
        root.Add(Fx.Picture("paw", "hero_paw", PawSize));
        // Picks the panda's theme by its position in Themes, so reordering that list changes the
        // leaves. With up false the bits scatter through the full 360 degrees.
        HeroBursts.Bits(root, Themes[2], 18, new(260, 560), up: false);
        return root.AddComponent(new TimelineEffect(SquareLifetime, r =>
        {
            var paw = TimelineEffect.Part(r, "paw");
            // The previous play ended with the paw faded out and at scale 1.05, so a replay has to
            // start again from large and invisible.
            Fx.Reset(paw, 1.6f, 0);
            return r.Animate()
                .Add(paw.ScaleTo(0.9f, 0.15f, Ease.InQuad)).Add(paw.FadeTo(1, 0.1f))
                .Then().Add(paw.ScaleTo(1.05f, 0.2f, Ease.OutBack))
                .Then().Wait(0.2f).Then().Add(paw.FadeTo(0, 0.3f));
        }));
    }

    /// <summary>"wizard_vortex": the whirl over the board, its stars drawn round into the eye; the wizard fades it at the push.</summary>
    private static TimelineEffect Vortex()
    {
        var root = new Node("wizard_vortex");
        root.Add(Fx.Picture("whirl", "hero_vortex", 900, tint: SKColors.White));
        root.Add(Fx.Picture("eye", "particle_glow", 420, additive: true, tint: Violet));
        Fx.Emitter(root, "motes", "particle_sparkle", e =>
        {
            e.Rate = 36;
            // As wide as the whirl picture, so motes appear over its whole face; at 36 a second
            // and at most 0.9 s each, about 32 are alive at once.
            e.Area = new Vector2(900, 900);
            e.Speed = new(20, 60);
            e.Gravity = Vector2.Zero;
            e.Lifetime = new(0.5f, 0.9f);
            e.StartSize = new(20, 40);
            e.EndSize = 0;
            e.StartColor = new SKColor(0xE8, 0xD0, 0xFF);
            e.Additive = true;
        });
        return root.AddComponent(new TimelineEffect(VortexLifetime, r =>
        {
            var whirl = TimelineEffect.Part(r, "whirl");
            whirl.Rotation = 0;
            // The wizard's push leaves the root at scale 1.3 and alpha 0 before recycling it;
            // without these resets a reused vortex would open invisible.
            r.Scale = Vector2.Zero;
            r.Alpha = 1;
            // Ten full turns over six seconds, a steady 600 degrees a second.
            return r.Animate().Add(r.ScaleTo(1, 0.3f, Ease.OutBack)).Add(whirl.RotateTo(-3600, VortexLifetime, Ease.Linear));
        }));
    }

    /// <summary>"wizard_trail": the sparkle a block leaves where the push sets it down.</summary>
    private static TimelineEffect Trail()
    {
        var root = new Node("wizard_trail");
        Fx.Emitter(root, "sparks", "particle_star", e =>
        {
            e.Burst(6);
            e.Speed = new(100, 240);
            e.Drag = 3f;
            e.Gravity = Vector2.Zero;
            e.Lifetime = new(0.3f, 0.6f);
            e.StartSize = new(18, 30);
            e.Spin = new(-360, 360);
            e.StartColor = Violet;
        });
        // The timeline is empty because the burst does all the work; the lifetime alone leaves
        // room for the longest spark, 0.6 s.
        return root.AddComponent(new TimelineEffect(TrailLifetime, r => r.Animate()));
    }

    /// <summary>What sweeps a line: the lollipop rolls along a row shedding sugar; the woodpecker dives down a column, feathers trailing.</summary>
    private static Node Sweeper(string sprite, bool rows)
    {
        var node = new Node(sprite + EmitterSuffix);
        var picture = Fx.Picture("Sweep", sprite, rows ? 190 : 170);
        node.Add(picture);
        if (!rows)
        {
            // Turns only the picture, not the node, so the trail's area and gravity keep their
            // axes.
            picture.Rotation = 180;
        }
        Fx.Emitter(node, "trail", rows ? "particle_sparkle" : "hero_feather", e =>
        {
            e.Rate = rows ? 50 : 22;
            // The long side lies across the direction of travel: 120 tall for a row, 120 wide for
            // a column.
            e.Area = new Vector2(rows ? 40 : 120, rows ? 120 : 40);
            e.Speed = new(30, 120);
            e.Drag = 1.5f;
            e.Gravity = new Vector2(0, rows ? -200 : -80);
            e.Lifetime = new(0.4f, 0.8f);
            e.StartSize = rows ? new(18, 34) : new(30, 46);
            e.Spin = new(-240, 240);
            e.StartColor = rows ? Candy : SKColors.White;
            e.Additive = rows;
        });
        node.AddComponent(new SkillEmitter { Rows = rows });
        return node;
    }
}
