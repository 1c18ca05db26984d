/*
 * Supplies the names by which the kit asks for its sprites: constants for the fixed pieces, and
 * names composed from enum values for panels, ribbons and buttons. SpriteNames runs those same
 * composing methods over the enum values, so a new tone, look or panel kind joins the list by
 * itself. A new constant joins only when it is added to the array there by hand.
 */
namespace Quarrow.Game.Framework.Widgets;

/// <summary>The three looks of a button.</summary>
public enum ButtonLook
{
    Normal,
    Pressed,
    Disabled,
}

public static partial class Kit
{
    public const string BackdropTile = "backdrop_wood";
    public const string DialogFrameSprite = "dialog_frame";
    public const string Close = "button_close";
    public const string ClosePressed = "button_close_pressed";
    public const string BadgeRed = "badge_red";
    public const string BadgeGreen = "badge_green";
    public const string PriceBadge = "badge_price";
    public const string CounterPill = "counter_pill";
    public const string ToggleOn = "toggle_on";
    public const string ToggleOff = "toggle_off";
    public const string PlusIcon = "icon_plus";

    /// <summary>Every sprite the kit may ask the art for, for checking the art against the code.</summary>
    public static IEnumerable<string> SpriteNames =>
        new[] { BackdropTile, DialogFrameSprite, Close, ClosePressed, BadgeRed, BadgeGreen, PriceBadge, CounterPill, ToggleOn, ToggleOff, PlusIcon }
            .Concat(Enum.GetValues<PanelKind>().Select(PanelSprite))
            .Concat(ButtonTones.All.Where(t => t != ButtonTone.Locked).Select(RibbonSprite))
            .Concat(from tone in ButtonTones.All
                    from round in new[] { false, true }
                    from look in Enum.GetValues<ButtonLook>()
                    select ButtonSprite(tone, round, look));

    /// <summary>
    /// The switch binds tighter than the plus signs, so it picks only the suffix: Hero, round and
    /// Pressed give "button_round_purple_pressed", while the normal look adds nothing, as in
    /// "button_green".
    /// </summary>
    public static string ButtonSprite(ButtonTone tone, bool round, ButtonLook look = ButtonLook.Normal) =>
        (round ? "button_round_" : "button_") + tone.Colour() + look switch
        {
            ButtonLook.Pressed => "_pressed",
            ButtonLook.Disabled => "_disabled",
            _ => "",
        };

    /// <summary>Ribbons come in every colour but stone: nothing locked has a title.</summary>
    public static string RibbonSprite(ButtonTone tone) => "ribbon_" + (tone == ButtonTone.Locked ? ButtonTone.Danger : tone).Colour();

    /// <summary>
    /// Well is reached through the default arm, so a kind added without its own arm would silently
    /// share "panel_well".
    /// </summary>
    public static string PanelSprite(PanelKind kind) => kind switch
    {
        PanelKind.Wood => "panel_wood",
        PanelKind.Paper => "panel_paper",
        PanelKind.Inset => "panel_inset",
        _ => "panel_well",
    };
}
