using Housecat.Testing;

namespace Housecat.Game.Tests.Level;

public sealed class LeavingTheLevelTests
{
    /// <summary>A level left while its opening cutscene plays (the pause menu's Main menu) starts none of its steps on the way out.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(9)]
    public void Leaving_during_the_opening_cutscene_starts_nothing_of_the_level(int activity)
    {
        using var sim = new Sim();
        GameScenes.RegisterAll(sim.Runtime.Scenes);
        PlayerPrefsManager.ActivityPref = activity;
        sim.Runtime.Scenes.LoadNow(GameScenes.GamePlay);
        sim.Seconds(1f);
        Assert.True(sim.Runtime.Find("CutsceneSkipButton")?.ActiveInHierarchy, "the opening cutscene is not playing");

        sim.Runtime.Scenes.LoadNow(GameScenes.MainMenu);
        sim.Step();
        Assert.Equal(0, sim.Runtime.Logger.Count(Housecat.Engine.LogLevel.Error));
    }
}
