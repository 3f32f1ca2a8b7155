namespace Housecat;

/// <summary>The four cats of the cat shop, by their stored character index.</summary>
public enum CatCoat
{
    Ginger = 0,
    Tabby = 1,
    Tuxedo = 2,
    Calico = 3,
}
