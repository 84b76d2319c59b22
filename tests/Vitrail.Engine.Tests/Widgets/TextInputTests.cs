/*
 * Types into two text fields on one canvas and checks what each ends up with. A click chooses the
 * field and the caret's place, and the keys that follow go to that field alone.
 */
namespace Vitrail.Engine.Tests.Widgets;

public sealed class TextInputTests : EngineTest
{
    private readonly TextField _field = new TextField().Wide(500);
    private readonly TextField _other = new TextField().Wide(500).Offset(0, 200);

    public TextInputTests() => Scene.Add(new Canvas { _field, _other });

    /// <summary>
    /// An emoji or a letter with its accent goes in one stroke. With a limit of 8 the emoji, two
    /// UTF-16 units, no longer fits after seven digits and is dropped whole, so the 8 still gets in
    /// and the 9 does not.
    /// </summary>
    [Theory]
    [InlineData("abc|Left|Backspace|x", "axc")]
    [InlineData("abc|Home|Backspace|Delete|Right|-|End|Right|Delete|!", "b-c!")]
    [InlineData("a😀e\u0301|Backspace|Left|x|Delete", "ax")]
    [InlineData("abc|SelectAll|new", "new")]
    [InlineData("abc|SelectAll|Left|x", "xabc")]
    [InlineData("a\nb\tc", "abc")]
    [InlineData("1234567😀|8|9", "12345678")]
    public void KeysEditWholeCharacters(string keys, string result)
    {
        _field.Input.MaxLength = 8;
        Click(_field.WorldRect.Centre);

        Type(keys.Split('|'));

        Assert.Equal(result, _field.Value);
    }

    [Fact]
    public void OnlyTheFieldClickedLastHearsTheKeyboard()
    {
        List<string> submitted = [];
        _other.Input.Submitted += submitted.Add;
        _field.Value = "end";

        // Clicking at the left edge puts the caret before the existing text.
        Click(_field.Input.WorldRect.Min + new Vector2(1, 10));
        Type("start ");
        Click(_other.WorldRect.Centre);
        // Enter submits and ends the editing, so the word after it reaches no field.
        Type("two", "Enter", "lost");
        Click(_field.WorldRect.Centre);
        Click(new Vector2(5, 5));
        Type("lost");

        Assert.Equal(("start end", "two"), (_field.Value, _other.Value));
        Assert.Equal(["two"], submitted);
    }

    private void Type(params string[] keys)
    {
        foreach (var typed in keys)
        {
            // An entry that exactly matches a key's name is pressed and any other is typed as
            // text, so such a name cannot be typed. All entries arrive within one frame.
            if (Enum.GetNames<Key>().Contains(typed))
                MainLoop.Input.PressKey(Enum.Parse<Key>(typed));
            else
                MainLoop.Input.TypeText(typed);
        }
        Step();
    }
}
