using Quarrow.Core;
using Quarrow.Game.Framework.Data;

namespace Quarrow.Game.Home;

/// <summary>A level the player asked to play from the home side: a main level, or a stop of a side road.</summary>
public sealed record LevelStartRequest(int Level, LevelNodeType NodeType, BranchLevelInfo? Branch = null);

/// <summary>
/// What the home screen asks of the game flow and the heroes, which sit beside it: the level start
/// dialog, the level list, the challenge, and the hero dialogs. The flow plugs its implementation in
/// through <see cref="HomeFlow.Current"/>; until then each request is only remembered, so the home
/// side can be shown and tested on its own.
/// </summary>
public interface IHomeFlow
{
    /// <summary>Opens the level's start dialog; <paramref name="onPlay"/> runs after its play button started the level.</summary>
    void ShowLevelStart(LevelStartRequest request, Action? onPlay);

    void ShowHeroUnlock();

    void ShowHeroList();

    void ShowCapsuleMachine();

    /// <summary>Leaves for the endless challenge.</summary>
    void StartChallenge();

    /// <summary>Leaves for the daily challenge.</summary>
    void StartDailyChallenge();

    /// <summary>Whether the main scene has a game page to enter; without one a new player lands on the home page too.</summary>
    bool HasGamePage { get; }

    /// <summary>Shows the game page of the main scene, entered as asked.</summary>
    void EnterGamePage(Framework.Scenes.TranslateType type);

    /// <summary>Hides the game page as the home page comes back.</summary>
    void LeaveGamePage(Framework.Scenes.TranslateType type);

    /// <summary>
    /// Builds the main scene's game page ahead, hidden, for the first level start to find made; the page, whose
    /// pictures are still to be made, or null when it was made before.
    /// </summary>
    Engine.Scene.Node? BuildGamePageAhead();

    /// <summary>The side-road level last started, whose reward flies from its own stop; null after a main level.</summary>
    BranchLevelInfo? ConsignedBranch { get; }

    /// <summary>After a side-road level's reward landed: its chest opens when its prize waits, then the callback runs.</summary>
    void CollectBranchReward(BranchLevelInfo branch, Action onDone);
}

public static class HomeFlow
{
    public static IHomeFlow Current
    {
        get => App.Current.Singletons.GetOrCreate<IHomeFlow>(typeof(HomeFlow), static () => new RememberedFlow());
        set => App.Current.Singletons.Set(typeof(HomeFlow), value);
    }

    /// <summary>Keeps the requests made, in order, as text: what a game without its flow can do with them.</summary>
    public sealed class RememberedFlow : IHomeFlow
    {
        public List<string> Requests { get; } = [];

        public List<(LevelStartRequest Request, Action? OnPlay)> LevelStarts { get; } = [];

        public void ShowLevelStart(LevelStartRequest request, Action? onPlay)
        {
            LevelStarts.Add((request, onPlay));
            Requests.Add($"start {request.Level}{(request.Branch is { } b ? LevelNodeLookLetter(b.Index) : "")}");
        }

        public void ShowHeroUnlock() => Requests.Add("hero unlock");

        public void ShowHeroList() => Requests.Add("hero list");

        public void ShowCapsuleMachine() => Requests.Add("capsule");

        public void StartChallenge() => Requests.Add("challenge");

        public void StartDailyChallenge() => Requests.Add("daily");

        public BranchLevelInfo? ConsignedBranch { get; set; }

        public bool HasGamePage { get; set; }

        public void EnterGamePage(Framework.Scenes.TranslateType type) => Requests.Add($"game page {type}");

        public void LeaveGamePage(Framework.Scenes.TranslateType type) => Requests.Add($"home page {type}");

        public Engine.Scene.Node? BuildGamePageAhead() => null;

        public void CollectBranchReward(BranchLevelInfo branch, Action onDone)
        {
            Requests.Add($"chest {branch.BranchId}");
            onDone();
        }

        private static string LevelNodeLookLetter(int index) => ((char)('A' + index)).ToString();
    }
}
