/*
 * Builds five things to play with round the house: a ball and goal, a sky switch, a coin dash, a
 * wandering cat and an ice-cream van. Each method places its props, adds the components that run
 * them and joins their events to a message, a burst or a change in the scene. Once built, the play
 * runs through those events, and each one ends in FreePlay.Done with its own key. BallGame and
 * CoinDashRace also need the FreeGuide, so it has to exist before they are called.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

// Free mode's play round the house: the ball and its goal on the east lawn, the sky switch on the front
// lawn, the coin dash and the cat next door in the backyard, and the ice-cream van in the street.
public static partial class Level10
{
    public const string Ball = "Free ball";
    public const string Goal = "Goal volume";
    public const string SkyVolume = "Sky switch volume";
    public const string DashVolume = "Coin dash volume";
    public const string DashClock = "Coin dash clock";
    public const string NextDoorCat = "Next door cat";
    public const string Van = "Ice-cream van";
    public const string IceCreamVolume = "Ice-cream volume";
    /// <summary>
    /// The route in IceCreamVan names its last three points by number, 20 to 22, so a change here
    /// needs the same change there.
    /// </summary>
    public const int VanPoints = 23;
    public const int DashCoins = 6;
    public const int DashCoinCash = 20;
    public const int DashPrize = 150;

    public static readonly Vector3 BallSpot = new(14.5f, 0f, 2.6f);
    /// <summary>
    /// The goal has the same x as the ball and a larger z, so a cat standing here has the ball and
    /// the goal in one straight line.
    /// </summary>
    public static readonly Vector3 BallStand = BallSpot - new Vector3(0f, 0f, 0.7f);
    private static readonly Vector3 GoalSpot = new(14.5f, 0f, 6.2f);

    private static readonly Vector3 SkyPost = new(1.5f, 0f, -7.95f);
    public static readonly Vector3 SkyStand = SkyPost - new Vector3(0f, 0f, 1f);

    /// <summary>The dash starts here, facing west along the line of coins.</summary>
    public static readonly Vector3 DashStart = new(0f, 0f, 11f);

    /// <summary>Where the cat next door sits a while on each round, and where a cat stands to meow at it.</summary>
    private static readonly Vector3 NextDoorSeat = new(3.5f, 0f, 17.5f);
    public static readonly Vector3 NextDoorRest = NextDoorSeat - new Vector3(0f, 0f, 1.6f);

    /// <summary>Where the van parks at the end of its route, by the kerb west of the garden gate, facing east.</summary>
    private static readonly Vector3 VanStop = new(-17f, 0f, -20f);
    public static readonly Vector3 IceCreamStand = VanStop + new Vector3(0f, 0f, 1.9f);

    /// <summary>The backyard lawn, with rabbits and squirrels about.</summary>
    public static readonly Vector3 HuntSpot = new(8f, 0f, 13.2f);

    /// <summary>
    /// Sets up the ball first, because the goal's wait event sends it back through play.Home. The
    /// guide is passed on to BallCarry.
    /// </summary>
    private static void BallGame(LevelScene level, FreeGuide guide)
    {
        var root = level.Parent;
        var ball = Prefabs.Prop(root, PropKind.Ball, BallSpot);
        ball.Name = Ball;
        ball.Tag = "Ball";
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        body.Drag = 0.6f;
        body.AngularDrag = 0.6f;
        var solid = ball.AddComponent<SphereCollider>();
        solid.Radius = 0.11f;
        // Centre and radius are both 0.11, so the sphere touches the ground at the ball's origin.
        solid.Center = new Vector3(0f, 0.11f, 0f);
        var play = ball.AddComponent<BallCarry>();
        play.Guide = guide;
        var marker = ball.AddComponent<HudMarker>();
        marker.Height = 0.45f;
        marker.Range = 14f;

        // A little goal facing the ball, its posts and net solid, so a good kick stays in.
        var goal = ModelKit.Prop(root, "Goal", MeshCache.Get("free.goal", b =>
        {
            b.Paint(Color.White);
            foreach (var x in new[] { -1.2f, 1.2f })
            {
                b.Cylinder(0.05f, 0.05f, 1.2f, MeshBuilder.At(x, 0.6f, 0f), 8);
                b.Rod(new Vector3(x, 1.2f, 0f), new Vector3(x, 0f, 0.8f), 0.03f, 6);
            }

            b.Cylinder(0.05f, 0.05f, 2.5f, MeshBuilder.At(new Vector3(0f, 1.2f, 0f), new Vector3(0f, 0f, 90f)), 8);
            // The sheet lies along the two rods, which drop 1.2 over a depth of 0.8: that is a
            // slope of about 56 degrees and a length of about 1.44.
            b.Paint(new Color(1f, 1f, 1f, 0.55f)).Box(new Vector3(2.4f, 0.02f, 1.45f), MeshBuilder.At(new Vector3(0f, 0.6f, 0.4f), new Vector3(56f, 0f, 0f)));
        }), isStatic: true);
        goal.Transform.Position = GoalSpot;
        // Its front face is 0.8 behind the goal line, just past the trigger volume, which ends at
        // 0.75. The ball therefore reaches the trigger before the net stops it.
        LevelKit.Solid(root, "Goal net", GoalSpot + new Vector3(0f, 0.6f, 0.85f), new Vector3(2.5f, 1.2f, 0.1f));
        foreach (var x in new[] { -1.25f, 1.25f })
        {
            LevelKit.Solid(root, "Goal side", GoalSpot + new Vector3(x, 0.6f, 0.4f), new Vector3(0.1f, 1.2f, 0.9f));
        }

        var cheer = LevelKit.Burst(root, "Goal cheer", GoalSpot + new Vector3(0f, 1.4f, 0.3f), ParticleKind.Sparkle, Palette.Glow, count: 40, speed: 1.6f, size: 0.08f);
        // Set to react to the ball, with a wait of 2.5. The goal is cheered when the trigger
        // fires, and the ball goes home on the later WaitEvent, so it stays in the net for a
        // moment.
        var net = LevelKit.Wait(root, Goal, GoalSpot + new Vector3(0f, 0f, 0.4f), new Vector3(2.3f, 1.1f, 0.7f), 2.5f, mode: WaitTrigger.Mode.Ball);
        net.SceneObject.SetActive(true);
        net.TriggerEvents.AddPersistentListener(() =>
        {
            cheer.Play();
            level.Dialogue.ShowObjectives("GOAL! What a kick!");
            FreePlay.Done(FreePlay.Ball);
        });
        net.WaitEvent.AddPersistentListener(play.Home);
    }

    /// <summary>
    /// Prepares one inactive object per look and lets the press volume step through them. The sky
    /// has to be in place before this runs, since the first look is copied from the current render
    /// settings.
    /// </summary>
    private static void SkySwitch(LevelScene level)
    {
        var root = level.Parent;
        var post = ModelKit.Prop(root, "Sky switch", MeshCache.Get("free.skypost", b =>
        {
            b.Paint(Color.Hex("#7d5232")).Cylinder(0.06f, 0.08f, 1.3f, MeshBuilder.At(0f, 0.65f, 0f), 8);
            b.Paint(Color.Hex("#ffd34d")).Cylinder(0.28f, 0.28f, 0.06f, MeshBuilder.At(new Vector3(-0.14f, 1.5f, 0f), new Vector3(90f, 0f, 0f)), 20);
            b.Paint(Color.Hex("#2c3468")).Cylinder(0.22f, 0.22f, 0.07f, MeshBuilder.At(new Vector3(0.2f, 1.55f, 0f), new Vector3(90f, 0f, 0f)), 20);
            b.Paint(Color.Hex("#fff3df")).Sphere(0.06f, MeshBuilder.At(0.26f, 1.62f, -0.04f), 8, 5);
            b.Paint(Color.Hex("#e8739a")).Box(new Vector3(0.08f, 0.3f, 0.08f), MeshBuilder.At(new Vector3(0f, 1.05f, -0.1f), new Vector3(-30f, 0f, 0f)));
        }), isStatic: true);
        post.Transform.Position = SkyPost;
        LevelKit.Solid(root, "Sky switch solid", SkyPost + new Vector3(0f, 0.65f, 0f), new Vector3(0.2f, 1.3f, 0.2f));

        // Each look is an object whose sky changer puts it on when switched on; the first is the day as built.
        var r = RenderSettings.Current;
        SkyLook[] looks =
        [
            new(r.SkyTop, r.SkyHorizon, r.SkyTexture),
            new(Color.Hex("#5b4aa8"), Color.Hex("#ffab6b"), r.SkyTexture),
            new(Color.Hex("#0b1233"), Color.Hex("#3a4a8c")),
            new(Color.Hex("#ff9ec0"), Color.Hex("#fff0b8"), r.SkyTexture),
        ];
        var skies = new SceneObject[looks.Length];
        for (var i = 0; i < looks.Length; i++)
        {
            skies[i] = new SceneObject("Sky " + i, root, active: false);
            skies[i].AddComponent<skyBoxChanger>().skyOne = looks[i];
        }

        // Kept alive by the press handler, which is its only user, so each built level starts from
        // the first look.
        var shown = 0;
        var volume = LevelKit.Press(root, SkyVolume, SkyStand, new Vector3(1.4f, 1f, 1.2f));
        volume.SceneObject.SetActive(true);
        Markers.Ring(volume.Transform, "Sky switch ring", SkyStand, 0.55f);
        volume.TriggerEvents.AddPersistentListener(() =>
        {
            // The old look goes off before the new one comes on. At the first press look 0 is
            // inactive already, so this changes nothing and look 1 appears; the fourth press wraps
            // round to 0 and brings the day back.
            skies[shown].SetActive(false);
            shown = (shown + 1) % skies.Length;
            skies[shown].SetActive(true);
            FreePlay.Done(FreePlay.Sky);
        });
        // Once waitEvents fires, the volume is handed the game's action button again, so the
        // switch can go on being used.
        volume.waitEvents.AddPersistentListener(() => volume.ActionButtonFunction(level.Game.ActionButton!));
    }

    /// <summary>
    /// Gathers the parts of the race on one object: the coin positions, a way to make a coin, the
    /// clock with its plate, and the ring at the start. CoinDash runs the race with them; this
    /// method only starts it from the volume and listens for the win.
    /// </summary>
    private static void CoinDashRace(LevelScene level, FreeGuide guide)
    {
        var root = level.Parent;
        var flag = ModelKit.Prop(root, "Dash flag", MeshCache.Get("free.dashflag", b =>
        {
            b.Paint(Color.Hex("#d9dde4")).Cylinder(0.03f, 0.03f, 1.6f, MeshBuilder.At(0f, 0.8f, 0f), 8);
            b.Paint(Color.Hex("#ffc93c")).Box(new Vector3(0.02f, 0.35f, 0.55f), MeshBuilder.At(0f, 1.42f, 0.28f));
        }), isStatic: true);
        flag.Transform.Position = DashStart + new Vector3(0.6f, 0f, 0.6f);

        var hud = level.Ui.Hud.SceneObject;
        var plate = Ui.Panel(hud, DashClock, Anchor.Top, new Vector2(0f, 250f), new Vector2(300f, 96f), new Color(0.18f, 0.11f, 0.07f, 0.7f), 44f);
        plate.RaycastTarget = false;
        Ui.Icon(plate.SceneObject, "Coin", IconShape.Coin, Anchor.Left, new Vector2(50f, 0f), new Vector2(58f, 58f), Color.Hex("#ffc93c")).RaycastTarget = false;
        var time = Ui.Text(plate.SceneObject, DashClock + " time", "", Anchor.Stretch, new Vector2(35f, 0f), new Vector2(-90f, 0f), 56f, Color.White, bold: true);
        // Hidden until it is wanted; CoinDash holds the plate as ClockPlate.
        plate.SceneObject.SetActive(false);

        var race = new SceneObject("Coin dash", root);
        var dash = race.AddComponent<CoinDash>();
        var clock = race.AddComponent<MyTimer>();
        // The timer is held back in both ways, by its own flag and by being disabled, so no time
        // runs before a race begins.
        clock.setval = false;
        clock.Enabled = false;
        clock.timerText = time;
        dash.Clock = clock;
        dash.ClockPlate = plate.SceneObject;
        dash.Guide = guide;
        dash.Prize = DashPrize;
        for (var i = 0; i < DashCoins; i++)
        {
            // The coins run west from x = -1.8 to -9.8 in steps of 1.6, and every second one is
            // shifted by 0.35 in z, which makes a slight zigzag.
            dash.Spots.Add(DashStart + new Vector3(-1.8f - (1.6f * i), 0f, (i % 2) * 0.35f));
        }

        var coins = race.Transform;
        // CoinDash gets a function rather than finished coins, so it can make them when it needs
        // them. They are parented to the race object and carry the cash value set here.
        dash.Coin = at => Markers.Coin(coins, at, DashCoinCash);

        var volume = LevelKit.Press(root, DashVolume, DashStart, new Vector3(1.4f, 1f, 1.4f));
        volume.SceneObject.SetActive(true);
        dash.StartMarker = Markers.Ring(volume.Transform, "Coin dash ring", DashStart, 0.6f);
        volume.TriggerEvents.AddPersistentListener(dash.Begin);
        dash.WonEvents.AddPersistentListener(() => FreePlay.Done(FreePlay.CoinDash));
    }

    /// <summary>
    /// Makes a closed loop of walk points, sends the cat round it and lets it rest at the first.
    /// The answer to a meow is separate from the walk and can come wherever MeowAnswer raises its
    /// event.
    /// </summary>
    private static void CatNextDoor(LevelScene level)
    {
        var root = level.Parent;

        // Its round: from the seat east under the washing line, down the lawn, west past the tree and back.
        Vector3[] round = [NextDoorSeat, new(12f, 0f, 19.5f), new(13f, 0f, 12.5f), new(-8f, 0f, 16.5f)];
        var points = new CatWalk[round.Length];
        for (var i = 0; i < round.Length; i++)
        {
            // Only the first point starts active, the same one the driver is given as its first
            // target.
            points[i] = LevelKit.Volume<CatWalk>(root, $"Next door cat point {i}", round[i], new Vector3(1.2f, 1f, 1.2f), active: i == 0);
        }

        // A second loop, because a point can name the next one only once they have all been made.
        // The remainder closes the ring: point 3 leads to point 0.
        for (var i = 0; i < round.Length; i++)
        {
            points[i].target = points[(i + 1) % round.Length].Transform;
        }

        var cat = Prefabs.Cat(root, CatCoat.Tuxedo, NextDoorCat).Root;
        cat.Tag = "AICatWalk";
        // Starts at the last point of the round, so its first walk, about 11.5 long, leads to the
        // seat.
        cat.Transform.Position = round[^1];
        var box = cat.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.4f, 0.6f);
        box.Center = new Vector3(0f, 0.2f, 0f);
        var agent = cat.AddComponent<NavAgent>();
        agent.Speed = 1.1f;
        cat.AddComponent<CharacterDriver>().Target = points[0].Transform;

        // It sits a while at its seat on every round, ears up for a meow.
        var seat = points[0];
        // The seat is the one point with a wait, of 8. Arriving switches the agent off, which
        // keeps the cat in place, and WaitEvents switches it on again; without that second
        // listener the round would end here.
        seat.check = true;
        seat.eventTime = 8f;
        seat.CatWalkEvents.AddPersistentListener(() => agent.Enabled = false);
        seat.WaitEvents.AddPersistentListener(() => agent.Enabled = true);

        var voice = cat.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.Clip = SoundLibrary.Get(SoundLibrary.Meow(3));
        voice.Pitch = 1.25f;
        var hearts = LevelKit.Burst(cat.Transform, "Next door hearts", Vector3.Zero, ParticleKind.Sparkle, Color.Hex("#ff9ec0"), count: 24, speed: 1f, size: 0.07f);
        // Set as a local position under the cat, so the hearts rise above it wherever it has
        // walked.
        hearts.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var answer = cat.AddComponent<MeowAnswer>();
        answer.AnswerEvents.AddPersistentListener(() =>
        {
            voice.Play();
            hearts.Play();
            level.Dialogue.ShowObjectives("Mrrow! The cat next door meows back at you.");
            FreePlay.Done(FreePlay.NextDoorCat);
        });

        // Walking into these corners makes the cat meow by itself, now and then.
        LevelKit.Volume<CatMeowSound>(root, "Meow corner kennel", Backyard.Kennel + new Vector3(1.6f, 0f, 0f), new Vector3(1.2f, 1f, 1.6f));
        LevelKit.Volume<CatMeowSound>(root, "Meow corner pond", Garden.PondCentre + new Vector3(0f, 0f, 3.2f), new Vector3(1.6f, 1f, 1.2f));
    }

    /// <summary>
    /// Lays the route before the van, since the van starts at the route's first point and
    /// FollowPoints is handed the whole of it. Serving depends on whether the van is still moving,
    /// which is asked at each press.
    /// </summary>
    private static void IceCreamVan(LevelScene level)
    {
        var root = level.Parent;

        // In from the west street, and in to the kerb over the last points.
        var route = new SceneObject("Van route", root).Transform;
        for (var i = 0; i < VanPoints; i++)
        {
            // Spreads the points evenly from x = -60 to the stop at -17, about 1.95 apart.
            // Dividing by VanPoints - 1 makes the last one land exactly on the stop; point 11 is
            // halfway, at -38.5.
            var x = -60f + (i * (VanStop.X + 60f) / (VanPoints - 1));
            // Points 0 to 19 keep to z = -21, and the last three ease over to the stop's -20.
            var z = i switch { 20 => -20.7f, 21 => -20.25f, 22 => VanStop.Z, _ => -21f };
            new SceneObject($"Van point {i}", route).Transform.Position = new Vector3(x, 0f, z);
        }

        var van = Prefabs.Van(root);
        van.Name = Van;
        van.Transform.Position = route.GetChild(0).Position;
        van.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        ModelKit.Part(van.Transform, "Ice cream", new Vector3(0f, 2.25f, 0.6f), MeshCache.Get("free.vancone", b =>
        {
            b.Paint(Color.Hex("#e1a95f")).Cylinder(0f, 0.28f, 0.7f, MeshBuilder.At(0f, 0.35f, 0f), 12);
            b.Paint(Color.Hex("#ff9ec0")).Sphere(0.32f, MeshBuilder.At(0f, 0.8f, 0f), 12, 8);
            b.Paint(Color.Hex("#fff3df")).Sphere(0.24f, MeshBuilder.At(0f, 1.08f, 0f), 10, 7);
            b.Paint(Color.Hex("#e8423a")).Sphere(0.07f, MeshBuilder.At(0f, 1.33f, 0f), 8, 5);
        }), ModelKit.ToyMaterial("van cone"));

        // The serving hatch is on the van's left, which faces the kerb once it has parked.
        ModelKit.Part(van.Transform, "Hatch", new Vector3(-1.02f, 1.55f, -0.4f), MeshCache.Get("free.vanhatch", b =>
        {
            b.Paint(Color.Hex("#ffd34d")).Box(new Vector3(0.04f, 0.7f, 1.6f), Matrix4x4.Identity);
            b.Paint(Color.Hex("#e8739a")).Box(new Vector3(0.3f, 0.06f, 1.7f), MeshBuilder.At(-0.15f, 0.4f, 0f));
        }), ModelKit.ToyMaterial("van hatch"));
        // Holds the "enemyMove" flag that the serving press reads through drive.anim.
        van.AddComponent<Animator>();
        var drive = van.AddComponent<FollowPoints>();
        drive.FollowWays = route;

        var volume = LevelKit.Press(root, IceCreamVolume, IceCreamStand, new Vector3(2.4f, 1f, 1.4f));
        volume.SceneObject.SetActive(true);
        var treat = LevelKit.Burst(root, "Ice-cream sparkles", IceCreamStand + new Vector3(0f, 0.7f, 0f), ParticleKind.Sparkle, Color.Hex("#ff9ec0"), count: 30, speed: 1.2f, size: 0.07f);
        volume.TriggerEvents.AddPersistentListener(() =>
        {
            // Anything but a clear false counts as still on its way: a flag that is true, and also
            // a missing animator, since null is not equal to false. Ice cream is served only when
            // the flag reads false.
            if (drive.anim?.GetBool("enemyMove") != false)
            {
                level.Dialogue.ShowObjectives("The ice-cream van is on its way. Wait for it here!");
                return;
            }

            treat.Play();
            level.Dialogue.ShowObjectives("A strawberry ice cream for a good cat. Yum!");
            FreePlay.Done(FreePlay.IceCream);
        });
        // The volume is handed the action button again after its wait, so a cat that came too
        // early can ask once more when the van has parked.
        volume.waitEvents.AddPersistentListener(() => volume.ActionButtonFunction(level.Game.ActionButton!));
    }
}
