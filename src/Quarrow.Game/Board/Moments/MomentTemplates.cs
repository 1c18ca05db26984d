/*
 * Builds the node trees for the game's big moments in code and registers each builder under the
 * path constant of the component it serves. A builder makes a root of the full design size on
 * layer 30, hangs the pictures under it and adds the component last, with its references already
 * filled in. The two banners start their animation when enabled, while the lose picture waits in
 * its hidden starting pose until LoseEffect.Show is called.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Resources;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Framework.Widgets;
using SkiaSharp;

namespace Quarrow.Game.Board.Moments;

/// <summary>The templates of the game's moments: the win banner, the new-record banner and the lose picture.</summary>
public static class MomentTemplates
{
    private static readonly SKColor Gold = new(0xFF, 0xE0, 0x70);

    public const string WinWords = "level_complete";
    public const string RecordWords = "new_record";

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(GameWinBanner.TemplatePath, Win);
        resources.RegisterTemplate(NewRecordBanner.TemplatePath, Record);
        resources.RegisterTemplate(LoseEffect.TemplatePath, Lose);
    }

    private static Node Win()
    {
        var root = new Node("GameWinBanner") { Size = new Vector2(Stage.DesignWidth, Stage.DesignHeight), Layer = 30 };
        var lightMid = Fx.Picture("lightMid", "line_flash", new Vector2(1080, 260), additive: true, tint: Gold);
        // The streak is wider than its art's own shape allows for, so it is sliced and freed from
        // its aspect ratio to fill the whole 1080 by 260.
        lightMid.GetComponent<Image>()!.Type = ImageType.Sliced;
        lightMid.GetComponent<Image>()!.PreserveAspect = false;
        var light = Fx.Picture("light", "light_rays", 900, additive: true, tint: Gold);
        var light1 = Fx.Picture("light1", "particle_ring", 700, additive: true, tint: Gold);
        var banner = Fx.Picture("banner", "banner_win", new Vector2(900, 450));
        Words(banner, WinWords, ButtonTone.Danger, new Vector2(560, 120), -52);
        root.Add(lightMid, light, light1, banner);
        var confetti = Confetti(root);
        // The references are set in the initializer, before AddComponent, because
        // GameWinBanner.OnEnable reads them at once.
        root.AddComponent(new GameWinBanner { banner = banner, light = light, light1 = light1, lightMid = lightMid, effect = confetti });
        return root;
    }

    private static Node Record()
    {
        var root = new Node("NewRecordEffect") { Size = new Vector2(Stage.DesignWidth, Stage.DesignHeight), Layer = 30 };
        var banner = Fx.Picture("banner", "banner_record", new Vector2(800, 400));
        Words(banner, RecordWords, ButtonTone.Neutral, new Vector2(480, 110), -72);
        root.Add(banner);
        root.AddComponent(new NewRecordBanner { banner = banner });
        return root;
    }

    private static Node Lose()
    {
        var root = new Node("LoseEffect") { Size = new Vector2(Stage.DesignWidth, Stage.DesignHeight), Layer = 30 };
        var dim = new Node("blackBg").Stretch();
        root.Add(dim);
        var black = dim.AddComponent(new Image { Color = SKColors.Black });
        // Fully transparent at first, so that LoseEffect.Show has something to fade from: alpha
        // goes from 0 to 0.7 and back to 0.
        black.Color = SKColors.Black.WithAlpha(0);
        // Y grows upwards. The picture waits at 1400, Show brings it down to 0 and later sends it
        // up to 2400.
        var content = new Node("content") { Size = new Vector2(760), Position = new Vector2(0, 1400) };
        root.Add(content);
        var picture = content.AddComponent(new Image { PreserveAspect = true });
        var lose = root.AddComponent(new LoseEffect { blackBg = black, contentImg = picture });
        // The index must match LoseEffect.Show, which takes 0 for a normal level and 1 for a hard
        // one.
        lose.imgSprite[0] = BoardArt.Instance.Get("lose_picture.0");
        lose.imgSprite[1] = BoardArt.Instance.Get("lose_picture.1");
        return root;
    }

    /// <summary>The banner's words, in the player's language, on the face of its ribbon.</summary>
    private static void Words(Node banner, string key, ButtonTone ribbon, Vector2 size, float y)
    {
        // The with expression makes a changed copy, so the shared Title style stays as it is for
        // other texts.
        var words = Kit.Text(key, KitText.Title with { Size = 84, Outline = 8, OutlineColor = Kit.Tone(ribbon).Lip }, size);
        words.Position = new Vector2(0, y);
        banner.Add(words);
    }

    /// <summary>Confetti that rains from the top of the screen while the banner shows.</summary>
    private static Node Confetti(Node root)
    {
        var node = new Node("effect") { Position = new Vector2(0, 1000) };
        root.Add(node);
        // Six emitters, one for each confetti picture from 0 to 5, with a burst of 14 each: 84
        // pieces in all.
        for (var i = 0; i < 6; i++)
        {
            Fx.Emitter(node, $"confetti{i}", $"particle_confetti.{i}", e =>
            {
                e.Burst(14);
                e.Area = new Vector2(1080, 40);
                // With Y growing upwards, -90 degrees points down, the same way as the negative
                // gravity below.
                e.Direction = -90;
                e.Angle = 40;
                e.Speed = new(200, 500);
                e.Gravity = new Vector2(0, -500);
                e.Lifetime = new(1.6f, 2.4f);
                e.StartSize = new(24, 40);
                e.EndSize = 0.8f;
                e.StartRotation = new(0, 360);
                e.Spin = new(-400, 400);
                e.EndColor = SKColors.White;
                e.Playing = true;
            });
        }
        return node;
    }
}
