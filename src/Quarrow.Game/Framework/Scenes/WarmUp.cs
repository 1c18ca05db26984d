using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// While a screen rests, makes ahead what it is likely to show next, one thing at a time: each is built out of sight
/// under an inactive node, its pictures and text made at the screen's resolution a slice of a frame at a time, drawn
/// beneath the screen so that the GPU builds its ways of drawing it (<see cref="Stage.Rehearse"/>), and thrown
/// away. Its code has then run once and its art and the GPU's programs are kept, so the first time it opens for real
/// it finds them ready. Nothing is built while the player touches the screen or the screen is not at rest, nor on a
/// stage that has never been drawn (a headless run), where there is no resolution to make anything at.
/// </summary>
public sealed class WarmUp : Component
{
    /// <summary>Frames without input before the screen counts as resting: half a second.</summary>
    public const int QuietFrames = 30;

    /// <summary>What is left to build, in order; one held back by <see cref="When"/> lets those after it go first.</summary>
    private readonly List<Action<Node>> builds = [];
    private Func<bool> resting = () => true;
    private Node? holder;

    /// <summary>Whether the holder, made ready, has been handed to the next frames to draw for real, out of sight.</summary>
    private bool rehearsed;

    /// <summary>Warms <paramref name="builds"/> in turn from a component on <paramref name="owner"/>, whenever <paramref name="resting"/> says so.</summary>
    public static WarmUp Begin(Node owner, Func<bool> resting, params Action<Node>[] builds)
    {
        var warm = new WarmUp { resting = resting };
        foreach (var build in builds)
        {
            warm.builds.Add(build);
        }
        return owner.AddComponent(warm);
    }

    /// <summary>Builds a dialog's template, unshown.</summary>
    public static Action<Node> Dialog(string name) => holder => Dialogs.DialogUtil.BuildInto(name, holder);

    /// <summary>
    /// Decodes sounds on a worker thread, so the first play of each, often on the frame a dialog opens, finds it ready
    /// instead of decoding it then.
    /// </summary>
    public static Action<Node> Sounds(params string[] names) => _ =>
    {
        foreach (var name in names)
        {
            App.Current.Stage.Resources.LoadAhead(Audio.SoundResources.Folder + name);
        }
    };

    /// <summary>Frames at rest that a build held back by <see cref="When"/> waits at most: a second.</summary>
    public const int LongestHold = 60;

    /// <summary>Frames the warm-up has spent at rest, by which a held build's wait is counted.</summary>
    private int restFrames;

    /// <summary>
    /// Holds <paramref name="build"/> back until <paramref name="ready"/> says it may go, such as until a worker has
    /// compiled the code it runs, which it would otherwise compile on the screen's thread; those after it go first
    /// meanwhile. However long the worker takes, the build goes after <see cref="LongestHold"/> frames at rest.
    /// </summary>
    public static Action<Node> When(Func<bool> ready, Action<Node> build) => new Held(ready, build).Build;

    private sealed class Held(Func<bool> ready, Action<Node> build)
    {
        private int? first;

        public bool MayGo(int frame)
        {
            first ??= frame;
            return frame - first >= LongestHold || ready();
        }

        public void Build(Node holder) => build(holder);
    }

    /// <summary>Takes the first build not held back; false when every build left waits.</summary>
    private bool TakeNext(out Action<Node> build)
    {
        for (var i = 0; i < builds.Count; i++)
        {
            if (builds[i].Target is Held held && !held.MayGo(restFrames))
            {
                continue;
            }
            build = builds[i];
            builds.RemoveAt(i);
            return true;
        }
        build = null!;
        return false;
    }

    /// <summary>Whether everything has been warmed.</summary>
    public bool Done => holder == null && builds.Count == 0;

    protected override void Update(float deltaTime)
    {
        if (Done || Stage is not { CanPrepare: true } stage)
        {
            return;
        }
        if (stage.Input.QuietFrames < QuietFrames || !resting())
        {
            // Busy again: the rest of a rehearsal would cost the frames the player watches, so it starts over at rest.
            if (rehearsed)
            {
                stage.StopRehearsing(holder!);
                rehearsed = false;
            }
            return;
        }
        restFrames++;
        if (holder == null)
        {
            if (!TakeNext(out var build))
            {
                return;
            }
            holder = new Node("WarmUp").Stretch();
            holder.SetActive(false);
            Node.Add(holder);
            build(holder);
            return;
        }
        if (rehearsed)
        {
            // The frames since drew it on the GPU, or ended it.
            if (!stage.IsRehearsing(holder))
            {
                holder.Destroy();
                holder = null;
                rehearsed = false;
                if (builds.Count == 0)
                {
                    HeapCompaction.BuildingOver(stage);
                }
            }
        }
        else if (stage.Prepare(holder, Preparer.Slice))
        {
            stage.Rehearse(holder);
            rehearsed = true;
        }
    }

    protected override void OnDestroy() => holder?.Destroy();
}
