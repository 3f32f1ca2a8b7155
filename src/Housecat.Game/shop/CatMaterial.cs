using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// Skins a cat with the coat of the stored current character, when it is created. A stored index with
/// no coat (a hand-edited save, or one from a later version) shows the first coat.
/// </summary>
public sealed class CatMaterial : Behaviour
{
    /// <summary>One coat texture per cat index.</summary>
    public Texture[] text = [];

    public MeshRenderer? skmesh;

    /// <summary>Stores <paramref name="tex"/> as the current character and shows its coat at once. Wired only where the coat is paid for.</summary>
    public void changeTexture(int tex)
    {
        PlayerPrefsManager.CharacterPref = tex;
        ShowStored();
    }

    protected override void Awake()
    {
        skmesh = GetComponentInChildren<MeshRenderer>(includeInactive: true);
        ShowStored();
    }

    private void ShowStored()
    {
        var index = PlayerPrefsManager.CharacterPref;
        if (skmesh is not null && text.Length > 0)
        {
            skmesh.Material.MainTexture = text[index >= 0 && index < text.Length ? index : 0];
        }
    }
}
