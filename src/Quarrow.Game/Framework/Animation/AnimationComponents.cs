using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using SkiaSharp;

namespace Quarrow.Game.Framework.Animation;

/// <summary>Spins its node in real time, so the game's time scale doesn't touch it; only the turn about the screen's axis shows in 2D.</summary>
public sealed class RotationAnimation3D : Component
{
    public float speed { get; set; } = -75f;

    public float x { get; set; }

    public float y { get; set; }

    public float z { get; set; }

    private float lastTime;
    private bool isCancle;

    public void StopAnim() => isCancle = true;

    public void StartAnim() => isCancle = false;

    protected override void Start() => lastTime = Stage!.Time.RealTime;

    protected override void Update(float deltaTime)
    {
        if (isCancle)
        {
            return;
        }
        var now = Stage!.Time.RealTime;
        Node.Rotation += z * (now - lastTime) * speed;
        lastTime = now;
    }
}

/// <summary>Switches its animator by trigger, one pending trigger of its own at a time.</summary>
public sealed class MainAnimator(Animator? mainAnimator) : Component
{
    private string currentTrigger = "";

    public Animator? Animator => mainAnimator;

    public void ChangeAnimation(string trigger)
    {
        if (mainAnimator == null)
        {
            return;
        }
        if (currentTrigger.Length > 0)
        {
            mainAnimator.ResetTrigger(currentTrigger);
        }
        currentTrigger = trigger;
        mainAnimator.SetTrigger(trigger);
    }

    public void Activation()
    {
        if (mainAnimator != null)
        {
            mainAnimator.Enabled = true;
        }
    }

    public void UnActivation()
    {
        if (mainAnimator != null)
        {
            mainAnimator.Enabled = false;
        }
    }
}

/// <summary>
/// Three events that an animation's clips fire by name ("AdditionalOne", "AdditionalTwo",
/// "AdditionalThree"), for the scene to hang behaviour on.
/// </summary>
public sealed class AnimationEventLink : Component
{
    public event Action? AdditionalOneEvent;

    public event Action? AdditionalTwoEvent;

    public event Action? AdditionalThreeEvent;

    public void AdditionalOne() => AdditionalOneEvent?.Invoke();

    public void AdditionalTwo() => AdditionalTwoEvent?.Invoke();

    public void AdditionalThree() => AdditionalThreeEvent?.Invoke();

    protected override void OnCreate()
    {
        if (Node.GetComponent<Animator>() is { } animator)
        {
            animator.EventRaised += Raise;
        }
    }

    private void Raise(string name)
    {
        switch (name)
        {
            case nameof(AdditionalOne): AdditionalOne(); break;
            case nameof(AdditionalTwo): AdditionalTwo(); break;
            case nameof(AdditionalThree): AdditionalThree(); break;
        }
    }
}

/// <summary>A frame-rate readout at the top of the screen, measured over two seconds, for diagnostics; it outlives scene changes.</summary>
public sealed class FPS_GUI : Component
{
    public const float fpsMeasuringDelta = 2f;

    private static readonly SKColor Orange = new(255, 128, 0);

    private float timePassed;
    private int m_FrameCount;
    private float m_FPS;
    private Label? label;

    public float FPS => m_FPS;

    protected override void OnCreate()
    {
        App.Current.Stage.Scenes.KeepAcrossScenes(Node);
        var box = new Node("FPS") { Size = new(200, 200), AnchorMin = new(0.5f, 1f), AnchorMax = new(0.5f, 1f), Pivot = new(0f, 1f), Position = new(-40, 0) };
        Node.Add(box);
        label = box.AddComponent(new Label("", new TextStyle { Size = 40, Align = HorizontalAlign.Left, VerticalAlign = VerticalAlign.Top }) { Color = Orange });
    }

    protected override void Start() => timePassed = 0f;

    protected override void Update(float deltaTime)
    {
        m_FrameCount++;
        timePassed += deltaTime;
        if (timePassed > fpsMeasuringDelta)
        {
            m_FPS = m_FrameCount / timePassed;
            m_FrameCount = 0;
            timePassed = 0f;
            if (label != null)
            {
                label.Text = "FPS: " + m_FPS.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }
}
