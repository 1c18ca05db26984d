using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Heroes.Actors;

/// <summary>
/// Relays the named events of a hero's clips to whoever listens: the actor's own steps, and a dialog that
/// waits for the act to end.
/// </summary>
public sealed class HeroSkillEventLink : Engine.Scene.Component, IAnimationEventHandler
{
    public const string Release = "release";
    public const string Hide = "hide";
    public const string One = "one";
    public const string Two = "two";
    public const string Three = "three";

    public List<Action> ReleaseEvent { get; } = [];
    public List<Action> HideEvent { get; } = [];
    public List<Action> AdditionalOneEvent { get; } = [];
    public List<Action> AdditionalTwoEvent { get; } = [];
    public List<Action> AdditionalThreeEvent { get; } = [];

    public void OnAnimationEvent(string name)
    {
        var list = name switch
        {
            Release => ReleaseEvent,
            Hide => HideEvent,
            One => AdditionalOneEvent,
            Two => AdditionalTwoEvent,
            Three => AdditionalThreeEvent,
            _ => null,
        };
        foreach (var action in list?.ToArray() ?? [])
        {
            action();
        }
    }

    public void OnRelease() => OnAnimationEvent(Release);

    public void OnHide() => OnAnimationEvent(Hide);
}
