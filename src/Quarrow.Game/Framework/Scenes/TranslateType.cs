namespace Quarrow.Game.Framework.Scenes;

/// <summary>How a page of the main scene is entered.</summary>
public enum TranslateType
{
    Init = 0,
    Finish = 1,
    FinishBack = 2,
    Back = 3,
    Retry = 4,
    ForceEnter = 5,
}
