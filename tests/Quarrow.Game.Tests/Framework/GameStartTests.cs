/*
 * Runs the game headless from its first scene to the main scene, checking that dialogs, languages,
 * sound, scene changes and saving work together. The first test registers small scenes of its own,
 * with a splash that goes straight on to the home scene. The second uses the game's own start and
 * a disk that can be switched to full. Time passes only through run.Seconds, but preference writes
 * happen on a worker, so the second test must also call WaitForWrite before it looks at their
 * outcome.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Audio;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework;

/// <summary>A whole start of the game, headless: through the splash to the main scene and on, as a player would go.</summary>
public class GameStartTests
{
    private static readonly MemoryContent Tables = new MemoryContent()
        .Add("Languages/en.json", """{ "play": "Play" }""")
        .Add("Languages/fr.json", """{ "play": "Jouer" }""");

    [Fact]
    public void The_game_starts_through_the_splash_and_its_framework_serves_the_main_scene()
    {
        // A fixed device culture keeps the starting language English on whatever machine the test
        // runs.
        using var run = new TestRun(options: o => o with { Content = Tables, DeviceCulture = new CultureInfo("en-US") });
        var scenes = run.App.Stage.Scenes;
        scenes.Register("Splash", node => node.AddComponent(new Splash()));
        // The splash asks only to go home, so the main scene has to stand under the name that
        // LoadSceneUtil uses for it.
        scenes.Register(LoadSceneUtil.gameSceneName, BuildMainScene);
        scenes.Register("MainGameNormal", _ => { });
        DialogUtil.Register("Settings", () => DialogShell.Build(new Dialog(), new Vector2(900, 1100)));
        // Sounds are requested by their bare name but found under the sound folder, so the clip is
        // registered with the full path.
        run.App.Stage.Resources.Register(SoundResources.Folder + SoundConstants.Click_Button, Click);

        scenes.Load("Splash");
        run.Seconds(0.5f);
        Assert.Equal(LoadSceneUtil.gameSceneName, scenes.Current);
        var home = scenes.Node!.GetComponent<Home>()!;

        var first = DialogUtil.ShowDialog("Settings")!;
        var second = DialogUtil.ShowDialog("Settings")!;
        run.Seconds(0.6f);
        run.PressBack();
        // Lets the exit finish before the next press, so that each press is checked against one
        // dialog. Only the third press, with the stack empty, may reach Home.
        run.Seconds(0.4f);
        Assert.False(second.IsAlive);
        Assert.True(Dialog.CheckDialogShowing("Settings"));
        run.PressBack();
        run.Seconds(0.4f);
        Assert.False(first.IsAlive);
        Assert.Equal(0, home.BackPresses);
        run.PressBack();
        Assert.Equal(1, home.BackPresses);

        LanguageManager.Instance.SelectLang("fr");
        Assert.Equal("Jouer", home.Title.Text);

        AudioController.Live!.PlayIntervalSound(SoundConstants.Click_Button, 0.8f, 0.1f);
        var sound = new float[512];
        // Pulls the mixed samples directly, without an audio device. The clip holds a constant
        // 0.25, so a non-zero sample shows that it is playing.
        run.App.Audio.Render(sound);
        Assert.Contains(sound, s => s != 0f);

        LoadSceneUtil.LoadScene("MainGameNormal", 1f);
        run.Seconds(0.5f);
        Assert.Equal("MainGameNormal", scenes.Current);
        Assert.False(home.IsAlive);
        // The home scene is gone with its controller, but the audio controller has to outlive the
        // change of scene.
        Assert.True(AudioController.Live is { IsAlive: true });
    }

    [Fact]
    public void The_real_start_reaches_the_main_scene_and_a_full_disk_shows_one_tip()
    {
        // Starts with room on the disk, so that the start itself meets no storage trouble.
        var disk = new FullDisk { IsFull = false };
        using var run = new TestRun(options: o => o with { Files = disk });
        run.App.Start();
        Assert.Equal(GameScenes.Splash, run.App.Stage.Scenes.Current);
        // The splash holds the player no longer than the cover takes to fade in over it.
        run.Seconds(LoadSceneUtil.CoverSeconds + 0.05f);
        Assert.Equal(GameScenes.MainGame, run.App.Stage.Scenes.Current);
        Assert.True(run.App.Playable);
        run.Seconds(0.8f);

        disk.IsFull = true;
        UserData.Instance.AddCoins(5);
        run.Seconds(1f);
        // Waits for the refused write and takes in its result, which is why the tip can be read on
        // the next line without running another frame.
        run.App.Prefs.WaitForWrite();
        var tip = TipController.Live!.Tip;
        Assert.NotNull(tip);
        Assert.Equal(LocalizedText.Text(GameScenes.StorageTroubleKey), tip.GetComponentInChildren<Label>()!.Text);
        // A second change while the trouble lasts must not raise a second tip: six seconds later
        // the first has ended and no other has followed.
        UserData.Instance.AddCoins(5);
        run.Seconds(6f);
        Assert.Null(TipController.Live!.Tip);
        // Two additions of 5 on a start of 200: the refused writes must not cost the player coins
        // held in memory.
        Assert.Equal(210, UserData.Instance.Coins);
        // The retry that the full disk refused may still be on its worker, however many frames ran: it is taken in
        // here, so the next retry's time counts from now and not from whenever the worker happened to finish.
        run.App.Prefs.WaitForWrite();

        disk.IsFull = false;
        // Nothing is changed after the disk has room again, so it is the timed retry alone that
        // has to write what was left over.
        run.Seconds(6f);
        run.App.Prefs.WaitForWrite();
        Assert.False(run.App.Prefs.HasUnsavedChanges);
        Assert.False(run.App.Storage.HasTrouble);
    }

    private static void BuildMainScene(Node scene)
    {
        var title = new Node("Title") { Size = new Vector2(600, 120) };
        scene.Add(title);
        // The label sits on the same node as LocalizedText, which fills it with the text for its
        // key; Home keeps the reference so the test can read the result.
        var label = title.AddComponent(new Label());
        title.AddComponent(new LocalizedText("play"));
        scene.AddComponent(new Home(label));
    }

    private static AudioClip Click()
    {
        // Far longer than the 512 samples the test renders, and without a silent stretch, so the
        // check does not depend on where playback begins.
        var samples = new float[4800];
        Array.Fill(samples, 0.25f);
        return AudioClip.FromSamples(SoundConstants.Click_Button, samples, 1, Mixer.DefaultSampleRate, Mixer.DefaultSampleRate);
    }

    private sealed class Splash : Component
    {
        protected override void Start() => LoadSceneUtil.GoToHome(TranslateType.Init);
    }

    private sealed class Home(Label title) : BaseSceneController
    {
        public Label Title { get; } = title;

        public int BackPresses { get; private set; }

        public override void HandleBackEvent() => BackPresses++;
    }
}
