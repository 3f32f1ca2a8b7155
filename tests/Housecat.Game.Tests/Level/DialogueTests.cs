/*
 * Drives the level's dialogue manager on a running LevelGame and checks what the player sees and
 * hears: the label's text, the animator's Open flag and the lines handed to speech. Each test
 * starts text or a panel, then advances game time with Run and looks just before and just after a
 * moment that matters. The fixture builds a fresh game for each test and disposes it afterwards.
 * The last two tests reach the panel through scene objects, by switching on a component that has
 * its text set beforehand.
 */
using Housecat.Engine;

namespace Housecat.Game.Tests.Level;

public sealed class DialogueTests : IDisposable
{
    private readonly LevelGame game = new();

    public void Dispose() => game.Dispose();

    private bool Open => game.Dialogue.DialogueAnimator!.GetBool("Open");

    private string Label => game.Dialogue.Dialogue!.Value;

    [Fact]
    public void An_objective_is_typed_at_a_steady_pace_spoken_and_shown_for_four_seconds()
    {
        const string text = "Bring the fish to Grandma";
        Assert.Equal(25, text.Length);
        game.Dialogue.ShowObjectives(text);
        Assert.Equal([(text, DialogueManager.Voice)], game.Speech.Spoken);
        Assert.True(Open);

        // These checks bracket the pace. Thirteen letters at 0.5 s fit 0.04 s a letter with the
        // first one at once, which puts letter 25 at 0.96 s: missing at 0.95 s, there at 1.05 s.
        game.Run(0.5f);
        Assert.Equal(text[..13], Label);
        game.Run(0.45f);
        Assert.NotEqual(text, Label);
        game.Run(0.1f);
        Assert.Equal(text, Label);

        // The close counts from the call, not from the end of the typing: 3.95 s have passed here
        // and 4.05 s after the next run.
        game.Run(2.9f);
        Assert.True(Open);
        game.Run(0.1f);
        Assert.False(Open);
    }

    [Fact]
    public void An_empty_objective_clears_the_label_and_still_opens_and_speaks()
    {
        game.Dialogue.Dialogue!.Value = "old";
        game.Dialogue.ShowObjectives("");
        game.Run(0.1f);
        Assert.Equal("", Label);
        Assert.True(Open);
        Assert.Equal([("", DialogueManager.Voice)], game.Speech.Spoken);
        game.Run(4f);
        Assert.False(Open);
    }

    [Fact]
    public void A_second_objective_within_four_seconds_closes_with_the_first()
    {
        game.Dialogue.ShowObjectives("First");
        game.Run(2f);
        game.Dialogue.ShowObjectives("Second");
        // At 3.9 s the panel is open and at 4.05 s it is shut, though the second objective is then
        // only about 2 s old. A new objective does not restart the first one's close.
        game.Run(1.9f);
        Assert.True(Open);
        game.Run(0.15f);
        Assert.False(Open);
    }

    [Fact]
    public void Interleaved_typing_ends_with_the_later_sentence()
    {
        game.Dialogue.ShowObjectives("aaaaaaaaaa");
        game.Run(0.1f);
        game.Dialogue.ShowObjectives("bbbbbbbbbb");
        game.Run(0.2f);
        // Letters of both sentences at 0.3 s show that the second call does not stop the first
        // typing.
        Assert.Contains("a", Label);
        Assert.Contains("b", Label);
        game.Run(0.3f);
        Assert.Equal("bbbbbbbbbb", Label);
    }

    [Fact]
    public void Typing_only_leaves_the_panel_and_the_voice_alone_and_StopDialog_cancels_the_close()
    {
        game.Dialogue.ShowObjective("Quiet");
        game.Run(0.5f);
        Assert.Equal("Quiet", Label);
        Assert.False(Open);
        Assert.Empty(game.Speech.Spoken);

        game.Dialogue.ShowInfoPanel(10f);
        game.Dialogue.StopDialog();
        Assert.False(Open);
        // This opening has no time limit, so only a close left over from the 10 s call could shut
        // it. Running 11 s passes that moment.
        game.Dialogue.ShowInfoPanel(true);
        game.Run(11f);
        Assert.True(Open);
    }

    [Fact]
    public void The_manager_of_an_earlier_run_is_none_in_the_next()
    {
        Assert.NotNull(DialogueManager.Instance);
        // Starting a new run must clear the static Instance even though the fixture's game has not
        // been disposed yet.
        using var next = new Housecat.Testing.Sim();
        Assert.Null(DialogueManager.Instance);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_dialogue_object_shows_its_text_and_closes_the_panel_only_while_the_panel_exists(bool panelGone, bool openAfter)
    {
        // Built inactive so that the text is in place before activation lets the component show
        // it.
        var obj = new SceneObject("Hint", active: false);
        obj.AddComponent<Dialogue>()._Dialogue = "Look up!";
        obj.SetActive(true);
        game.Run(0.5f);
        Assert.True(Open);
        Assert.Equal("Look up!", Label);

        if (panelGone)
        {
            SceneObject.Destroy(game.Dialogue.DialoguePanel);
            game.Run(0.1f);
        }

        // With the panel destroyed the close is skipped, so the Open flag, still readable on its
        // animator, stays true.
        obj.SetActive(false);
        Assert.Equal(openAfter, Open);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_text_types_a_tenth_of_a_second_a_character_and_may_reveal_its_second_child(bool show)
    {
        const string sentence = "Loading...";
        var obj = new SceneObject("Hint", active: false);
        var label = new SceneObject("Label", obj.Transform).AddComponent<Engine.UI.Text>();
        var extra = new SceneObject("Extra", obj.Transform, active: false);
        var typer = obj.AddComponent<showLoadtext>();
        typer.Dialogue = label;
        typer.Sentence = sentence;
        typer.show = show;
        obj.SetActive(true);

        // Letters come at 0, 0.1, 0.2 s and so on, so nine are up at 0.85 s. The tenth is due at
        // 0.9 s, yet the second child is still hidden at 0.95 s and is looked for only at 1.05 s.
        game.Run(0.85f);
        Assert.Equal(sentence[..9], label.Value);
        game.Run(0.1f);
        Assert.False(extra.ActiveSelf);
        game.Run(0.1f);
        Assert.Equal(sentence, label.Value);
        Assert.Equal(show, extra.ActiveSelf);
    }
}
