using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Services.Ads;
using SkiaSharp;

namespace Quarrow.Game.Services.Desktop;

/// <summary>
/// The desktop's rewarded video: five seconds of our own little animation, blocks dropping into a
/// row that clears, with a countdown and a close button. Watched to the end, it tells the game the
/// reward was earned and then that the video closed; closed early, only that it closed. It runs on
/// real time, since the game's time stands still while a video plays.
/// </summary>
public sealed class RewardedVideo : Dialog
{
    public const string TemplateName = "HostRewardedVideo";
    public const float Seconds = 5f;

    private const int Blocks = 5;
    private const float RowY = -40f;
    private const float DropHeight = 220f;
    private static readonly SKColor[] Colours =
    [
        new(0xE8, 0x5D, 0x4A), new(0xF2, 0xB1, 0x3C), new(0x5C, 0xB0, 0x3C), new(0x3C, 0x8E, 0xD0), new(0x9B, 0x5C, 0xC8),
    ];

    private readonly Node[] blocks = new Node[Blocks];
    private DesktopPlatform? platform;
    private int viewId;
    private float played;
    private bool ended;

    public Label? countdownText { get; set; }

    public override float BgAlpha => 0.85f;

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    internal static void Open(DesktopPlatform platform, int viewId)
    {
        if (DialogUtil.ShowDialog(TemplateName) is not RewardedVideo video)
        {
            platform.Answer(AndroidAdBridge.ReceiverName, nameof(AndroidAdBridge.OnAdFailure), Id(viewId));
            return;
        }
        video.platform = platform;
        video.viewId = viewId;
        platform.Answer(AndroidAdBridge.ReceiverName, nameof(AndroidAdBridge.OnVideoShown));
    }

    public override bool HandleBackEvent()
    {
        End(watched: false);
        return true;
    }

    /// <summary>Closes the video; the reward is earned only once the countdown ran out.</summary>
    public void End(bool watched)
    {
        if (ended)
        {
            return;
        }
        ended = true;
        if (platform is { } host)
        {
            if (watched)
            {
                host.Answer(AndroidAdBridge.ReceiverName, nameof(AndroidAdBridge.OnAdRewarded), Id(viewId));
            }
            host.Answer(AndroidAdBridge.ReceiverName, nameof(AndroidAdBridge.OnAdClosed), Id(viewId));
            host.Answer(AndroidAdBridge.ReceiverName, nameof(AndroidAdBridge.OnVideoClosed));
        }
        Close(isCloseAnim: false);
    }

    protected override void Start()
    {
        if (Background is { } dimmer)
        {
            dimmer.Color = SKColors.Black.WithAlpha((byte)(BgAlpha * 255));
        }
    }

    protected override void Update(float deltaTime)
    {
        if (ended)
        {
            return;
        }
        played += Stage!.Time.RealDeltaTime;
        if (countdownText is { } countdown)
        {
            countdown.Text = Math.Max(1, (int)MathF.Ceiling(Seconds - played)).ToString(CultureInfo.InvariantCulture);
        }
        Animate();
        if (played >= Seconds)
        {
            End(watched: true);
        }
    }

    /// <summary>Each block falls in turn to its place in the row; when all have landed the row flashes away.</summary>
    private void Animate()
    {
        var perBlock = (Seconds - 1f) / Blocks;
        for (var i = 0; i < Blocks; i++)
        {
            var t = Math.Clamp((played - i * perBlock) / perBlock, 0f, 1f);
            var fall = 1f - (1f - t) * (1f - t);
            var block = blocks[i];
            block.Position = new Vector2((i - 2) * 130f, DropHeight * (1f - fall) + RowY);
            var flash = played > Seconds - 1f ? 1f - (played - (Seconds - 1f)) : 1f;
            block.Alpha = t > 0f ? Math.Clamp(flash, 0f, 1f) : 0f;
        }
    }

    private static string Id(int viewId) => viewId.ToString(CultureInfo.InvariantCulture);

    private static Node Build()
    {
        var video = new RewardedVideo();
        var root = DialogShell.Build(video, new Vector2(860, 820));
        var frame = root.Find("Frame")!;
        var card = HostLook.Panel(frame, frame.Size);
        HostLook.Text(card, "host_video_title", new Vector2(-70, 320), new Vector2(520, 90), 56, HostLook.Ink);
        video.countdownText = HostLook.Text(card, "countdown", new Vector2(0, -250), new Vector2(300, 120), 96, HostLook.CardEdge, localized: false);
        HostLook.Text(card, "host_video_note", new Vector2(0, -340), new Vector2(700, 60), 34, HostLook.Ink);
        for (var i = 0; i < Blocks; i++)
        {
            var block = new Node($"Block{i}") { Size = new Vector2(116, 116) };
            card.Add(block);
            block.AddComponent(new Image(HostLook.Block(block.Size, Colours[i])));
            block.Alpha = 0f;
            video.blocks[i] = block;
        }
        HostLook.Pill(card, "host_close", new Vector2(300, 320), HostLook.Stop, () => video.End(watched: false), new Vector2(180, 84));
        // The frame stays where it is: the video shows and goes at once, with the game's time stopped.
        video.FrameImage = null;
        return root;
    }
}
