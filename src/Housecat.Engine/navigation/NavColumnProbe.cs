namespace Housecat.Engine.Navigation;

/// <summary>Fills <paramref name="floors"/> with the heights an agent can stand on in the grid column centred on (<paramref name="x"/>, <paramref name="z"/>), lowest first; none when the column is blocked.</summary>
public delegate void NavColumnProbe(float x, float z, List<float> floors);
