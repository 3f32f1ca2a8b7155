/*
 * Fixes the colours of the home's surface textures in one place; each read of a property calls
 * TextureFactory again, so a caller wanting to reuse a texture should hold on to it.
 */
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>The generated surface textures of the home.</summary>
internal static class Textures
{
    public static Texture Wood => TextureFactory.WoodGrain(Color.Hex("#e9c9a0"));

    public static Texture KitchenTiles => TextureFactory.Tiles(Color.Hex("#fbf8f1"), Color.Hex("#d8cdb8"));

    public static Texture BathTiles => TextureFactory.Tiles(Color.Hex("#f3fbff"), Color.Hex("#a9cbd8"), 6);

    public static Texture Grass => TextureFactory.Grass();

    public static Texture Water => TextureFactory.WaterRipples();
}
