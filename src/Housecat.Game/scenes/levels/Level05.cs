using Housecat.Engine;
using Housecat.Engine.Animation;

namespace Housecat;

/// <summary>
/// The root of activity 5, Adventure 1 "The dog": in the backyard the neighbour's dog comes out of its
/// kennel and chases the cat; nine paw strikes beat it back and it runs off behind the shed. Then the
/// cat's wounds are treated close up on the picnic blanket: the ice pack, the cotton and a plaster on
/// each of the four wounds; the fourth plaster wins. The dog's bites can empty the cat's health: lost.
/// The cat is the scene's package cat, which strikes with its paw.
/// </summary>
public static partial class Level05
{
    public static void Build(LevelScene level)
    {
        var gm = level.Game;
        var root = level.Parent;
        level.PlayerStart(Level6Cutscenes.CatSpot, CutsceneShots.Yaw(Level6Cutscenes.CatSpot, Level6Cutscenes.DogSpot));

        // The opening scene's actors; the real dog waits where the actor's charge ends.
        LevelKit.ActorCat(root, Level6Cutscenes.ActorCat);
        LevelKit.Place(Prefabs.Dog(root), Level6Cutscenes.ActorDog, Backyard.Kennel, 90f).SetActive(false);

        var runTo = new SceneObject("Dog runs to", root);
        runTo.Transform.Position = Backyard.FarCorner;
        var bar = DogBar(level.Ui.Hud.SceneObject);
        var dog = ChaseDog(root, Level6Cutscenes.DogSpot, CutsceneShots.Yaw(Level6Cutscenes.DogSpot, Level6Cutscenes.CatSpot),
            gm.player!, runTo.Transform, bar, gm.attackButton!.SceneObject, gm.PlayerFill!);
        dog.SceneObject.SetActive(false);
        var wounds = Treatment(level);

        level.Chain(
            new Step("Chase")
            {
                Cutscene = Cutscene.Level6StartTimeLine,
                Show = [dog.SceneObject, bar.SceneObject],
                OnStart = () => PulseWhenAnimated(gm.attackButton.SceneObject),
                ShowsTask = true,
                Done = Until.Hook(dog.DogBeatEvent),
                Hide = [dog.SceneObject],
            },
            new Step("Treatment")
            {
                // Under the end of the fade, once the dog's last line has been read.
                InitDelay = 1.4f,
                Show = [wounds.Stage, wounds.Screen],
                OnStart = () =>
                {
                    // Close up on the blanket: no walking, no paw; the cat in the yard rests out of sight.
                    gm.controlsHandler(0);
                    gm.playerActive(false);
                },
                Objective = IceText,
                Done = Until.LevelEnds,
            });
    }

    // The attack button "animates" while the dog comes at the cat: its animator is the switch, the pulse shows it.
    private static void PulseWhenAnimated(SceneObject button)
    {
        if (button.GetComponent<Animator>() is null)
        {
            button.AddComponent<Animator>().Enabled = false;
            button.AddComponent<AnimatorPulse>();
        }
    }
}
