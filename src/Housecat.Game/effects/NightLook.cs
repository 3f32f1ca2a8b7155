using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// Turns the scene's light to night while its object is on: a deep blue sky, cool moonlight, a dim
/// blue-grey ambient and dark fog. Switching it off gives the scene back the light it had.
/// </summary>
public sealed class NightLook : Behaviour
{
    public SkyLook Sky = new(Color.Hex("#0b1233"), Color.Hex("#2c3468"));
    public Color Moonlight = new(0.34f, 0.38f, 0.56f);
    public Vector3 MoonDirection = Vector3.Normalize(new Vector3(0.5f, -1f, -0.35f));
    public Color Ambient = new(0.36f, 0.38f, 0.54f);
    public Color Fog = Color.Hex("#141a38");
    public float FogStart = 18f;
    public float FogEnd = 70f;

    private (SkyLook Sky, Color Sun, Vector3 SunDirection, Color Ambient, Color Fog, float Start, float End)? day;

    protected override void OnEnable()
    {
        var r = RenderSettings.Current;
        day = (new SkyLook(r.SkyTop, r.SkyHorizon, r.SkyTexture), r.SunColor, r.SunDirection, r.Ambient, r.FogColor, r.FogStart, r.FogEnd);
        Sky.ApplyTo(r);
        r.SunColor = Moonlight;
        r.SunDirection = MoonDirection;
        r.Ambient = Ambient;
        r.FogColor = Fog;
        r.FogStart = FogStart;
        r.FogEnd = FogEnd;
    }

    protected override void OnDisable()
    {
        if (day is not { } d)
        {
            return;
        }

        var r = RenderSettings.Current;
        d.Sky.ApplyTo(r);
        r.SunColor = d.Sun;
        r.SunDirection = d.SunDirection;
        r.Ambient = d.Ambient;
        r.FogColor = d.Fog;
        r.FogStart = d.Start;
        r.FogEnd = d.End;
        day = null;
    }
}
