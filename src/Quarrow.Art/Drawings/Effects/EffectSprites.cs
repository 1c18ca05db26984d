/*
 * Puts the effect pictures on the shelf, each as a name, a canvas size and a callback that paints
 * it through Particles or Beams. One size gives a square canvas, two give width and height.
 */
using Quarrow.Art.Drawings.Specials;

namespace Quarrow.Art.Drawings.Effects;

/// <summary>Particles, flashes and the bursts of the special blocks, under the game tables' names.</summary>
internal static class EffectSprites
{
    public static void Register(Shelf shelf)
    {
        shelf.Group("effects");
        shelf.Add("particle_sparkle", 64, Particles.Sparkle);
        shelf.Add("particle_star", 64, Particles.Star);
        shelf.Add("particle_glow", 128, Particles.Glow);
        shelf.Add("particle_ring", 128, Particles.Ring);
        shelf.Add("particle_smoke", 64, Particles.Smoke);
        for (var kind = 0; kind < 3; kind++)
        {
            // A for loop shares one variable between its passes, so a lambda holding kind itself
            // would see 3 if it ran after the loop, and all three chips would take the last shape.
            // The copy pins 0, 1 or 2.
            var k = kind;
            shelf.Add($"particle_woodchip.{kind}", 40, c => Particles.WoodChip(c, k));
            shelf.Add($"particle_iceshard.{kind}", 40, c => Particles.IceShard(c, k));
        }
        for (var i = 0; i < Hue.All.Count; i++)
        {
            var tone = Hue.All[i].Tone;
            shelf.Add($"particle_confetti.{i}", 40, c => Particles.Confetti(c, tone));
        }
        shelf.Add("light_rays", 400, Particles.Rays);
        // The insets of 60 match the radius of LineFlash's round ends, leaving 240 - 120 = 120
        // units of straight bar to stretch.
        shelf.Add("line_flash", 240, 120, Particles.LineFlash, new Insets(60, 0, 60, 0));

        shelf.Add("magnet_beam", 240, 60, Beams.Magnet, new Insets(40, 0, 40, 0));
        shelf.Add("light_line", 80, 160, Beams.LightLine);
        shelf.Add("conveyor_strip", 240, 60, Beams.Conveyor);
        for (var kind = 0; kind < 3; kind++)
        {
            var k = kind;
            shelf.Add($"particle_stave.{kind}", 40, 60, c => Beams.Stave(c, k));
        }

        // Burst and CellFrame use fixed coordinates centred on 58, half of 116, so this size
        // cannot change alone. A null mark leaves just the glow and star.
        shelf.Add("effectstar", 116, c => Particles.Burst(c, Palette.Yellow, Marks.Star));
        shelf.Add("effectstarframe", 116, c => Particles.CellFrame(c, Palette.Yellow));
        shelf.Add("effectmanget", 116, c => Particles.Burst(c, Palette.Red, Marks.Magnet));
        shelf.Add("effectmangetframe", 116, c => Particles.CellFrame(c, Palette.Red));
        shelf.Add("effectred", 116, c => Particles.Burst(c, Palette.Red, null));
        shelf.Add("eddectredframe", 116, c => Particles.CellFrame(c, Palette.Orange));
        shelf.Add("effectbomb", 116, c => Particles.Burst(c, Palette.Yellow, null));
        shelf.Add("effectbomeframe", 116, c => Particles.CellFrame(c, Palette.Purple));
    }
}
