/*
 * Skips the cutscene, lets the dog run up to the cat and strikes it nine times, once to check the
 * strikes and once to reach the treatment that follows. Each test gets its own LevelGame and
 * InputBuilder, and StartChase has to run first. Tap, Steer and Frame drive the simulation one
 * step at a time from the shared builder, then put empty input back so that a later game.Run sees
 * nothing pressed.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.World;

/// <summary>Adventure level 1 "The dog" in the real gameplay scene: the chase with the package cat's paw, the treatment screen.</summary>
public sealed class DogLevelTests : IDisposable
{
    private readonly LevelGame game = new(activity: 5, mode: "Adventure", levels: Levels.All);
    private readonly InputBuilder input = new();

    public void Dispose() => game.Dispose();

    private DogAI Dog => game.Object(Level05.DogName).GetComponent<DogAI>()!;

    private void StartChase()
    {
        game.RunUntilActive("CutsceneSkipButton", 5f);
        game.Press("CutsceneSkipButton");
        game.RunUntilActive("TaskOkButton", 5f);
        game.Press("TaskOkButton");
    }

    private void Tap(Key key)
    {
        input.Tap(key);
        game.Sim.Input = input.Next();
        game.Sim.Step();
        game.Sim.Input = InputSnapshot.Empty;
    }

    [Fact]
    public void The_dog_charges_the_cat_and_each_paw_strike_takes_one_tenth_of_its_health()
    {
        StartChase();
        var cat = game.Gm.player!.Transform;
        // The lower bound passes over a distance of zero, so the wait ends on a real approach. The
        // extra half second lets the dog come to rest before the gap is checked.
        game.Sim.RunUntil(() => Dog.CatDistance is > 0f and < 0.8f, 6f);
        game.Run(0.5f);
        Assert.True(Dog.CatDistance > 0.4f, "the dog stops beside the cat, not inside it");

        // The third strike, for example, must leave 1 - 0.3 = 0.7 to three decimals. The ninth
        // leaves 0.1, and the dog has stopped attacking by then.
        for (var strike = 1; strike <= 9; strike++)
        {
            Tap(Key.F);
            game.Run(0.6f);
            Assert.Equal(1f - (0.1f * strike), Dog.Heathvalue, 3);
        }

        Assert.False(Dog.Attack);
        Assert.True(Vector3.Distance(cat.Position, Level6Cutscenes.CatSpot) < 0.5f);
    }

    [Fact]
    public void On_the_treatment_screen_a_gamepad_carries_the_ice_pack_onto_a_wound_and_it_fades()
    {
        StartChase();
        game.Sim.RunUntil(() => Dog.CatDistance is > 0f and < 0.8f, 6f);
        game.Run(0.5f);
        for (var strike = 0; strike < 9; strike++)
        {
            Tap(Key.F);
            game.Run(0.6f);
        }

        game.RunUntilActive("TreatmentCanvas", 6f);
        game.Run(1f);
        var ice = game.Object("Ice pack").GetComponent<CatHurtTreatment>()!;
        var back = game.Runtime.FindAll<CatHurtTrigger>().Single(p => p.SceneObject.Name == "Back");
        var cursor = game.Object("Pad cursor").GetComponent<Engine.UI.RectTransform>()!;

        // The target is passed as a function because Steer reads it again on each frame. South
        // stays pressed in the builder through the second Steer, which is what carries the pack.
        Steer(cursor, () => ice.rectTransform!.ScreenRect.Center);
        input.Press(GamepadButton.South);
        Frame();
        Assert.True(ice.IsHeld);
        Steer(cursor, () => back.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center);
        for (var i = 0; i < 150 && ice.IceTreatment == 0; i++)
        {
            Frame();
        }

        Assert.Equal(1, ice.IceTreatment);
        Assert.True(back.color.A <= 0f);
        input.Release(GamepadButton.South);
        Frame();
        Assert.False(ice.IsHeld);
        Assert.Equal(ice.slot!.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition, ice.rectTransform!.AnchoredPosition);
    }

    // Tilts the left stick towards a point of the screen until the hand cursor is on it.
    private void Steer(Engine.UI.RectTransform cursor, Func<Vector2> to)
    {
        for (var i = 0; i < 240 && Vector2.Distance(cursor.Position, to()) > 20f; i++)
        {
            var d = to() - cursor.Position;
            // Y is negated between screen and stick directions. The tilt shrinks near the mark:
            // full from 150 pixels out, 0.75 at 100 and 0.35 at 20. The loop ends within 20
            // pixels, so a zero vector is never normalized.
            input.LeftStick = Vector2.Normalize(new Vector2(d.X, -d.Y)) * MathF.Min(1f, d.Length() / 200f + 0.25f);
            Frame();
        }

        input.LeftStick = Vector2.Zero;
        Assert.True(Vector2.Distance(cursor.Position, to()) <= 20f, "the hand reached its mark");
    }

    private void Frame()
    {
        game.Sim.Input = input.Next();
        game.Sim.Step();
        game.Sim.Input = InputSnapshot.Empty;
    }
}
