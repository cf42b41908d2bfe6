/*
 * Checks how an input field edits, composes, scrolls and holds the host's text entry. Each test
 * begins with Focus, which shows two fields and taps the first so that typing has a target. Input
 * then goes in through the stage, and the stored Value is compared with what the Label shows.
 */
namespace MoxGame.Engine.Tests;

public class InputFieldTests
{
    [Fact]
    public void Typing_pasting_and_deleting_work_at_the_caret_within_the_limit() => Stage.Run(static stage =>
    {
        var field = Focus(stage);
        field.CharacterLimit = 7;
        stage.Type("a😀c");
        // Left puts the caret before the c, so Backspace must take the whole emoji, which is two
        // UTF-16 units long.
        stage.Press(Key.Left);
        stage.Press(Key.Backspace);
        // With "ac" left and a limit of 7, five pasted digits fit once the line break is dropped:
        // a + 12345 + c.
        stage.Host.Clipboard = "1\n234567";
        stage.Press(Key.Paste);
        Assert.Equal("a12345c", field.Value);

        // The corner of character 2 puts the caret between 1 and 2, so Delete takes the 2.
        stage.Tap(field.Label.Transform.ToWorld(field.Label.Characters[2].Box.Min));
        stage.Press(Key.Delete);
        Assert.Equal("a1345c", field.Value);

        field.IntegersOnly = true;
        // Only a leading minus survives; the letter, the later minus and the point are dropped.
        field.Value = "-1a-2.";
        Assert.Equal("-12", field.Value);
    });

    [Fact]
    public void A_composition_is_shown_but_counts_only_once_committed() => Stage.Run(static stage =>
    {
        var field = Focus(stage);
        stage.Type("张");
        Input.Compose("san");
        // Backspace during a composition must leave the committed text alone.
        stage.Press(Key.Backspace);
        Assert.Equal(("张", "张san"), (field.Value, field.Label.Value));
        stage.Picture("input-field");

        stage.Type("三");
        Assert.Equal(("张三", "张三"), (field.Value, field.Label.Value));
    });

    [Fact]
    public void A_long_value_scrolls_to_keep_the_caret_in_view() => Stage.Run(static stage =>
    {
        var field = Focus(stage);
        stage.Type("start" + new string('0', 60) + "end");
        // The label holds just the stretch of the 68 characters that fits around the caret.
        Assert.EndsWith("0end", field.Label.Value);
        Assert.False(field.Label.Overflows);

        stage.Press(Key.Home);
        Assert.StartsWith("start0", field.Label.Value);
    });

    [Fact]
    public void Text_entry_follows_the_focus_and_ends_with_it() => Stage.Run(static stage =>
    {
        var first = Focus(stage);
        stage.Tap("second");
        stage.Type("x");
        Assert.Equal(stage.Find("second").Transform.WorldRect, stage.Host.TextEntry);
        Assert.Equal(("", true), (first.Value, first.Placeholder?.Enabled));

        stage.Tap(new Vector2(0, 800));
        Assert.Null(stage.Host.TextEntry);

        stage.Tap("first");
        first.Object.Active = false;
        Assert.Null(stage.Host.TextEntry);
    });

    private static InputField Focus(Stage stage)
    {
        static string Field(string name, int y) =>
            $"""
            <InputField name="{name}" pos="0 {y}" size="600 100">
              <Image sprite="Field" />
              <Text name="Placeholder" stretch="24 0 24 0" alignment="left" color="#B09070" value="请输入姓名" />
              <Text name="Text" stretch="24 0 24 0" alignment="left" color="#5A3214" />
            </InputField>
            """;

        stage.Show($"<Object>{Field("first", 0)}{Field("second", -140)}</Object>");
        stage.Tap("first");
        return stage.Find("first").Require<InputField>();
    }
}
