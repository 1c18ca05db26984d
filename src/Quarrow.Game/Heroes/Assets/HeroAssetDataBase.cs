namespace Quarrow.Game.Heroes.Assets;

/// <summary>
/// A hero's effect set: the names of the pooled effects played where it shows itself, where it fires, on the
/// spark that carries it home and where it leaves. A name that no effect has plays nothing.
/// </summary>
public record HeroAssetDataBase
{
    public string? heroShowEffect { get; init; }
    public string? heroReleaseEffect { get; init; }
    public string? heroReturnEffect { get; init; }
    public string? heroHideEffect { get; init; }
}

public sealed record GingerbreadAssetDataBase : HeroAssetDataBase;

public sealed record WoodpeckerAssetDataBase : HeroAssetDataBase;

public sealed record PandaAssetDataBase : HeroAssetDataBase;

public sealed record ClownAssetDataBase : HeroAssetDataBase;

public sealed record GuitaristAssetDataBase : HeroAssetDataBase;

/// <summary>The wizard's set adds the vortex over the board and the trail of sparks its blocks leave on the way out.</summary>
public sealed record WizardAssetDataBase : HeroAssetDataBase
{
    public string? vortexEffect { get; init; }
    public string? releaseTrial { get; init; }
}
