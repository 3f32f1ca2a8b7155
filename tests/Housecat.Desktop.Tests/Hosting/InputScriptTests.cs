/*
 * Pins the text format of input scripts through InputScript.Parse, with no runtime or window.
 * Accepted text must yield lines carrying the action, optional time, name and numbers; refused
 * text must throw a ScriptException that gives the source name and line. One test also asks a
 * parsed drag for positions along its path, since DragPoint belongs to the line itself.
 */
using System.Numerics;
using Housecat.Engine.Hosting;

namespace Housecat.Desktop.Tests.Hosting;

public sealed class InputScriptTests
{
    /// <summary>
    /// A null time means the command had no "at" prefix. Names may contain spaces, a trailing #
    /// note is cut off, and key names come back in their canonical case, so "space" becomes
    /// "Space".
    /// </summary>
    [Theory]
    [InlineData("at 2.5 press PlayButton", ScriptAction.Press, 2.5, "PlayButton")]
    [InlineData("press Level 1 Button   # trailing note", ScriptAction.Press, null, "Level 1 Button")]
    [InlineData("at 4 key space", ScriptAction.Key, 4.0, "Space")]
    [InlineData("key LeftShift", ScriptAction.Key, null, "LeftShift")]
    [InlineData("wait scene GamePlayScene", ScriptAction.WaitScene, null, "GamePlayScene")]
    [InlineData("wait active WinPanel", ScriptAction.WaitActive, null, "WinPanel")]
    [InlineData("at 9 screenshot out/menu.png", ScriptAction.Screenshot, 9.0, "out/menu.png")]
    [InlineData("at 10 quit", ScriptAction.Quit, 10.0, "")]
    public void Reads_named_commands(string text, ScriptAction action, double? at, string name)
    {
        var line = Assert.Single(InputScript.Parse(text).Lines);

        Assert.Equal((action, at, name), (line.Action, line.At, line.Name));
    }

    [Fact]
    public void Reads_holds_drags_and_waits_with_their_numbers()
    {
        var lines = InputScript.Parse("""
            # warm up
            at 3 hold Mouse X -0.5 for 2

            at 5 drag 100,200 -> 400,-20 over 0.5
            wait 1.5
            """).Lines;

        Assert.Equal(3, lines.Count);
        Assert.Equal((2, "Mouse X", -0.5f, 2.0), (lines[0].Number, lines[0].Name, lines[0].Value, lines[0].Duration));
        Assert.Equal((4, new Vector2(100, 200), new Vector2(400, -20), 0.5), (lines[1].Number, lines[1].From, lines[1].To, lines[1].Duration));
        Assert.Equal((ScriptAction.Wait, 1.5), (lines[2].Action, lines[2].Duration));
    }

    [Fact]
    public void A_drag_through_several_points_moves_at_an_even_speed_along_the_whole_path()
    {
        var line = Assert.Single(InputScript.Parse("drag 0,0 -> 300,0 -> 300,100 over 2 stay 1.5").Lines);

        Assert.Equal((new Vector2(0, 0), new Vector2(300, 100), 2.0, 1.5), (line.From, line.To, line.Duration, line.Stay));
        Assert.Equal([new Vector2(300, 0)], line.Through);
        // DragPoint takes a fraction of the path's length, not seconds or a share of the legs. The
        // legs are 300 and 100 long, 400 together, so 0.375 is 150 along the first, 0.75 is
        // exactly the corner, and 0.875 is 350, which is 50 down the second.
        Assert.Equal(new Vector2(150, 0), line.DragPoint(0.375f));
        Assert.Equal(new Vector2(300, 0), line.DragPoint(0.75f));
        Assert.Equal(new Vector2(300, 50), line.DragPoint(0.875f));
        Assert.Equal(new Vector2(300, 100), line.DragPoint(1f));
    }

    [Theory]
    [InlineData("jump", 1, "unknown command 'jump'")]
    [InlineData("drag 1,2 -> 3,4 -> over 1", 1, "'drag X,Y -> X,Y over SECONDS'")]
    [InlineData("drag 1,2 -> 3,4 over 1 stay -2", 1, "bad stay time")]
    [InlineData("# ok\nat x press A", 2, "bad time 'x'")]
    [InlineData("at 3 press A\nat 2 press B", 2, "earlier than")]
    [InlineData("at 1 wait 2", 1, "cannot be timed")]
    [InlineData("key Spacebar", 1, "unknown key 'Spacebar'")]
    [InlineData("key 5", 1, "unknown key '5'")]
    [InlineData("hold Sideways 1 for 2", 1, "unknown axis 'Sideways'")]
    [InlineData("hold Vertical 1 during 2", 1, "'hold AXIS VALUE for SECONDS'")]
    [InlineData("drag 1,2 to 3,4 over 1", 1, "'drag X,Y -> X,Y over SECONDS'")]
    [InlineData("drag 1;2 -> 3,4 over 1", 1, "bad point '1;2'")]
    [InlineData("wait -1", 1, "bad wait time")]
    [InlineData("quit now", 1, "'quit' alone")]
    [InlineData("screenshot a.bmp", 1, "FILE.png")]
    public void Names_the_line_of_a_bad_command(string text, int number, string reason)
    {
        var e = Assert.Throws<ScriptException>(() => InputScript.Parse(text, "run.txt"));

        Assert.StartsWith($"run.txt:{number}: ", e.Message);
        Assert.Contains(reason, e.Message);
    }
}
