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
        box.Insert("x");

        Assert.Equal(max == 0 ? kept + "x" : kept, box.Text);
    }

    [Fact]
    public void Paste_inserts_the_clipboard_at_the_caret_as_one_line_within_the_limit()
    {
        box.MaxLength = 10;
        box.Text = "ab";
        box.Focus();
        box.Handle(new KeyEvent(Key.Left, Down: true));
        host.SetClipboardText("1\n2\t345678901");

        box.Handle(new KeyEvent(Key.Letter, Down: true, Letter: 'v', Control: true));

        Assert.Equal("a1 2 3456b", box.Text);
        Assert.Equal(9, box.Caret);
    }

    [Fact]
    public void Editing_keys_move_and_delete_whole_graphemes()
    {
        box.Text = "a👨‍👩‍👧e\u0301";
        box.Focus();

        box.Handle(new KeyEvent(Key.Backspace, Down: true));
        Assert.Equal("a👨‍👩‍👧", box.Text);
        box.Handle(new KeyEvent(Key.Left, Down: true));
        Assert.Equal(1, box.Caret);
        box.Handle(new KeyEvent(Key.Delete, Down: true));
        Assert.Equal("a", box.Text);
        box.Handle(new KeyEvent(Key.Home, Down: true));
        box.Handle(new TextEvent("Q"));
        box.Handle(new KeyEvent(Key.End, Down: true));
        box.Handle(new TextEvent("!"));
        Assert.Equal("Qa!", box.Text);
    }

    [Fact]
    public void Composition_shows_without_committing_and_holds_the_keys_until_it_ends()
    {
        box.Text = "ab";
        box.Focus();

        box.Handle(new CompositionEvent("かん", 2));
        box.Handle(new KeyEvent(Key.Backspace, Down: true));
        Assert.Equal(("ab", "かん"), (box.Text, box.Composition));

        box.Handle(new TextEvent("漢"));
        Assert.Equal(("ab漢", ""), (box.Text, box.Composition));
    }

    [Fact]
    public void Focus_starts_the_host_s_text_input_and_blur_or_disabling_stops_it()
    {
        box.Focus();
        Assert.True(host.TextInputActive);
        Assert.Same(box, stage.FocusedTextBox);
        Assert.True(box.CaretVisible);

        box.Blur();
        Assert.False(host.TextInputActive);
        Assert.False(stage.RouteTextInput(new TextEvent("x")));

        box.Focus();
        box.Node.SetActive(false);
        Assert.False(host.TextInputActive);
        Assert.Null(stage.FocusedTextBox);
    }

    [Fact]
    public void The_caret_blinks_on_real_time_and_shows_again_after_a_move()
    {
        box.Focus();

        stage.AdvanceTextInput(0.6f);
        Assert.False(box.CaretVisible);
        box.Handle(new KeyEvent(Key.Home, Down: true));
        Assert.True(box.CaretVisible);
    }
}
