namespace Quarrow.Game.Framework.Widgets;

/// <summary>What a button's colour says. One main action in a dialog, and it is <see cref="Go"/>.</summary>
public enum ButtonTone
{
    /// <summary>Green: play, continue, claim.</summary>
    Go,

    /// <summary>Red: quit, close, give up.</summary>
    Danger,

    /// <summary>Blue: everything neutral.</summary>
    Neutral,

    /// <summary>Yellow: rewards and coins.</summary>
    Reward,

    /// <summary>Purple: the heroes.</summary>
    Hero,

    /// <summary>Stone: locked, not yet open.</summary>
    Locked,
}

public static class ButtonTones
{
    public static readonly ButtonTone[] All = Enum.GetValues<ButtonTone>();

    /// <summary>The colour's name in the sprite names: <c>button_green</c>, <c>ribbon_red</c>.</summary>
    public static string Colour(this ButtonTone tone) => tone switch
    {
        ButtonTone.Go => "green",
        ButtonTone.Danger => "red",
        ButtonTone.Neutral => "blue",
        ButtonTone.Reward => "yellow",
        ButtonTone.Hero => "purple",
        _ => "stone",
    };
}
