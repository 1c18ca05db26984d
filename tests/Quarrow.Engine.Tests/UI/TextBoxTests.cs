/*
 * Checks a TextBox's editing, focus, composition and caret through the stage's input path. xUnit
 * makes a new instance of the class for each test, so the host, stage and box made here are not
 * shared between tests. Keys and text reach a box just while it has the focus, so tests that send
 * them focus it first, and the headless host shows whether text input is on and supplies the
 * clipboard.
 */
using Quarrow.Engine.Input;
using Quarrow.Engine.Platform;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;

namespace Quarrow.Engine.Tests.UI;

public sealed class TextBoxTests
{
    private readonly HeadlessHost host = new();
    private readonly Stage stage;
    private readonly TextBox box;

    public TextBoxTests()
    {
        stage = new Stage(host);
        var node = new Node("Field") { Size = new(400, 80) };
        stage.Root.Add(node);
        box = node.AddComponent(new TextBox());
    }

    /// <summary>
    /// Posts the events together and handles them in one step of zero length, so their order is
    /// kept and the caret's blink does not advance.
    /// </summary>
    private void Send(params InputEvent[] events)
    {
        foreach (var e in events)
        {
            stage.Post(e);
        }
        stage.Step(0, 0);
    }

    private static KeyEvent Press(Key key) => new(key, Down: true);

    public static TheoryData<string, int, string> Limits => new()
    {
        // typed, max graphemes, kept
        { "Quarrow!", 5, "Quarr" },
        { "e\u0301e\u0301e\u0301", 2, "e\u0301e\u0301" },
        { "👨‍👩‍👧🎲🎲", 2, "👨‍👩‍👧🎲" },
        // A consonant with its virama is one grapheme, the consonant after it another.
        { "क्षत्रिय", 2, "क्ष" },
        { "木块木块", 3, "木块木" },
        { "abc", 0, "abc" },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_maximum_length_counts_graphemes(string typed, int max, string kept)
    {
        box.MaxLength = max;

        box.Insert(typed);
        // One more letter shows that a full box takes nothing further, while a maximum of 0 means
        // no limit and lets it in.
        box.Insert("x");

        Assert.Equal(max == 0 ? kept + "x" : kept, box.Text);
    }

    [Fact]
    public void Paste_inserts_the_clipboard_at_the_caret_as_one_line_within_the_limit()
    {
        box.MaxLength = 10;
        box.Text = "ab";
        box.Focus();
        Send(Press(Key.Left));
        // Two of the ten graphemes are taken, so eight fit. The line break and the tab become
        // spaces, "1 2 3456" goes in between a and b, and the caret ends at 1 + 8 = 9.
        host.SetClipboardText("1\n2\t345678901");

        Send(new KeyEvent(Key.Letter, Down: true, Letter: 'v', Control: true));

        Assert.Equal("a1 2 3456b", box.Text);
        Assert.Equal(9, box.Caret);
    }

    [Fact]
    public void Editing_keys_move_and_delete_whole_graphemes()
    {
        box.Text = "a👨‍👩‍👧e\u0301";
        box.Focus();

        // The e and its combining accent go with one key press, though they are two characters.
        Send(Press(Key.Backspace));
        Assert.Equal("a👨‍👩‍👧", box.Text);
        Send(Press(Key.Left));
        Assert.Equal(1, box.Caret);
        Send(Press(Key.Delete));
        Assert.Equal("a", box.Text);
        Send(Press(Key.Home), new TextEvent("Q"), Press(Key.End), new TextEvent("!"));
        Assert.Equal("Qa!", box.Text);
    }

    [Fact]
    public void Composition_shows_without_committing_and_holds_the_keys_until_it_ends()
    {
        box.Text = "ab";
        box.Focus();

        // Both events fall in the same step, and the Backspace must not reach the committed "ab"
        // while a composition is open.
        Send(new CompositionEvent("かん", 2), Press(Key.Backspace));
        Assert.Equal(("ab", "かん"), (box.Text, box.Composition));

        // Committed text replaces the composition rather than adding to it.
        Send(new TextEvent("漢"));
        Assert.Equal(("ab漢", ""), (box.Text, box.Composition));
    }

    [Fact]
    public void A_click_focuses_and_starts_the_host_s_text_input_and_blur_or_disabling_stops_it()
    {
        Send(new PointerEvent(PointerPhase.Down, 0, new(100, 0)), new PointerEvent(PointerPhase.Up, 0, new(100, 0)));
        Assert.True(host.TextInputActive);
        Assert.Same(box, stage.Input.KeyboardFocus);
        Assert.True(box.CaretVisible);

        box.Blur();
        Send(new TextEvent("x"));
        Assert.False(host.TextInputActive);
        Assert.Equal("", box.Text);

        box.Focus();
        box.Node.SetActive(false);
        Assert.False(host.TextInputActive);
        Assert.Null(stage.Input.KeyboardFocus);
    }

    [Fact]
    public void Focusing_another_box_blurs_the_first()
    {
        var other = new Node("Other") { Size = new(400, 80), Position = new(0, 300) };
        stage.Root.Add(other);
        var second = other.AddComponent(new TextBox());
        box.Focus();

        // The first box's blur must not leave the host's text input off, since the second box now
        // needs it.
        second.Focus();
        Send(new TextEvent("hi"));

        Assert.False(box.IsFocused);
        Assert.True(host.TextInputActive);
        Assert.Equal(("", "hi"), (box.Text, second.Text));
    }

    [Fact]
    public void The_caret_blinks_on_real_time_and_shows_again_after_a_move()
    {
        box.Focus();

        // Just the second argument, real time, advances; the first stays at 0, as in a paused
        // game.
        stage.Step(0, 0.6f);
        Assert.False(box.CaretVisible);
        Send(Press(Key.Home));
        Assert.True(box.CaretVisible);
    }
}
