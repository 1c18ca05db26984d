/*
 * Puts the hero, prop and capsule pictures on the shelf, each as a name, a size and a callback
 * that draws it. Register walks Cast.All and binds each look to the HeroParts methods, then adds
 * the HeroProps and CapsuleArt pictures. A single size means a square picture, and the sizes must
 * agree with the coordinates used inside the drawing methods.
 */
namespace Quarrow.Art.Drawings.Heroes;

/// <summary>
/// Every hero's parts under <c>hero_NAME_PART</c>, its head icon under its own name, and the props, effects and
/// capsule machine pictures.
/// </summary>
internal static class HeroSprites
{
    public static void Register(Shelf shelf)
    {
        shelf.Group("heroes");
        foreach (var look in Cast.All)
        {
            var l = look;
            shelf.Add(l.Name, HeroParts.HeadSize, c => HeroParts.Head(c, l));
            // The blinking head has the same size as the open-eyed one, so one can stand in for
            // the other without a shift.
            shelf.Add($"hero_{l.Name}_blink", HeroParts.HeadSize, c => HeroParts.Head(c, l, blink: true));
            shelf.Add($"hero_{l.Name}_body", HeroParts.BodyWidth, HeroParts.BodyHeight, c => HeroParts.Body(c, l));
            // Arm and leg share one 54 by 96 frame: the hand ends at y 91 and the foot at 92.
            shelf.Add($"hero_{l.Name}_arm", HeroParts.LimbWidth, HeroParts.LimbHeight, c => HeroParts.Limb(c, l, leg: false));
            shelf.Add($"hero_{l.Name}_leg", HeroParts.LimbWidth, HeroParts.LimbHeight, c => HeroParts.Limb(c, l, leg: true));
        }
        shelf.Add("hero_unknown", HeroParts.HeadSize, HeroParts.Unknown);
        shelf.Group("hero props");
        shelf.Add("hero_lollipop", 200, 240, HeroProps.Lollipop);
        shelf.Add("hero_guitar", 200, 260, HeroProps.Guitar);
        for (var kind = 0; kind < 3; kind++)
        {
            // A for loop has one variable for all its rounds, so a callback holding kind itself
            // would see 3 once the loop had ended. The copy gives each callback its own number.
            var k = kind;
            shelf.Add($"hero_note.{kind}", 100, c => HeroProps.Note(c, k));
        }
        shelf.Add("hero_wand", 100, 200, HeroProps.Wand);
        shelf.Add("hero_vortex", 400, HeroProps.Vortex);
        shelf.Add("hero_box_closed", 200, c => HeroProps.Box(c, open: false));
        shelf.Add("hero_box_open", 200, c => HeroProps.Box(c, open: true));
        shelf.Add("hero_box_door", 100, 60, HeroProps.Door);
        shelf.Add("hero_spring", 48, 104, HeroProps.Spring);
        shelf.Add("hero_clown_head", 100, HeroProps.ClownHead);
        shelf.Add("hero_paw", 200, HeroProps.Paw);
        shelf.Add("hero_feather", 60, 104, HeroProps.Feather);
        shelf.Add("hero_leaf", 60, HeroProps.Leaf);
        shelf.Group("capsule");
        shelf.Add("capsule_machine", CapsuleArt.Width, CapsuleArt.Height, CapsuleArt.Machine);
        shelf.Add("capsule_crank", 160, CapsuleArt.Crank);
        shelf.Add("capsule_bulb", 48, CapsuleArt.Bulb);
        shelf.Add("capsule_stage", 400, 110, CapsuleArt.Stage);
        shelf.Add("capsule_rays", 600, CapsuleArt.Rays);
        for (var kind = 0; kind < 4; kind++)
        {
            // Copied for the same reason as the note's kind; the closed and the open egg of a
            // round share it.
            var k = kind;
            shelf.Add($"capsule_egg.{kind}", 100, 116, c => CapsuleArt.Egg(c, k, open: false));
            shelf.Add($"capsule_egg_open.{kind}", 100, 116, c => CapsuleArt.Egg(c, k, open: true));
        }
    }
}
