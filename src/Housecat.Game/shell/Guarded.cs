using Housecat.Engine;

namespace Housecat;

/// <summary>Runs calls into the ad and analytics layers, which must never stop a menu or a level: a failure ends the block, is logged and is otherwise ignored.</summary>
public static class Guarded
{
    public static void Run(Action block)
    {
        try
        {
            block();
        }
        catch (Exception e)
        {
            Log.Warning($"Ad or analytics call failed and was skipped: {e.Message}");
        }
    }
}
