namespace Housecat.Engine.Services;

/// <summary>Opens web addresses in the player's browser.</summary>
public interface ILinks
{
    /// <summary>Opens <paramref name="address"/> when it is an absolute http or https address; anything else is refused and logged. True when it was handed on.</summary>
    bool Open(string? address);
}
