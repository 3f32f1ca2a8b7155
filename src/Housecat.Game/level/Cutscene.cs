namespace Housecat;

/// <summary>Every cutscene of the gameplay scene; the value is its index in the cutscene list, so the list follows this order.</summary>
public enum Cutscene
{
    Level1StartTimeLine,
    Level1ConvoTimeLine,
    Level1EndTimeLine,
    Level2StartTimeLine,
    Level2JumpTimeLine,
    Level2ThanksTimeLine,
    Level2EndTimeLine,
    Level3StartTimeLine,
    Level3TractorTimeLine,
    Level3ToolTimeLine,
    Level3WaterTimeLine,
    Level3EndTimeLine,
    Level4StartTimeLine,
    Level4FoodTimeLine,
    Level4WatchTimeLine,
    Level4PickTimeLine,
    Level4EndTimeLine,
    Level5StartTimeLine,
    Level5ConvoTimeLine,
    Level5EndTimeLine,
    Level6StartTimeLine,
    Level7StartTimeLine,
    Level7EndTimeLine,
    Level8StartTimeLine,
    Level9StartTimeLine,
    Level9SlideTimeLine,
    Level10StartTimeLine,
    Level10PlaneTimeLine,
}
